/*
 * Checks how YAML records are read from a content folder and how mistakes in them are reported.
 * All tests but the one of Locate write small files into a temporary folder and open a
 * ContentLibrary over it, then either load a Cake, the record type declared at the end, or run
 * ContentCheck. xUnit makes a new instance for each test case, so every case starts with the one
 * sound picture and nothing else.
 */
using NuvisCharm.Tools.Check;

namespace NuvisCharm.Tests.Engine;

public sealed class ContentTests : IDisposable
{
    /// <summary>
    /// The root element is left open, so each use has to append a body and the closing tag.
    /// </summary>
    const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8">""";

    readonly TempFolder folder = new TempFolder().With("art/tart.svg", Svg + """<rect width="8" height="8"/></svg>""");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Records_may_refer_to_each_other_and_keep_their_defaults()
    {
        // a leaves out layers and keeps the default 1, while b sets 3. As the two name each other,
        // a loader that made a new object for each mention would never end.
        folder.With("cakes/a.yaml", "picture: tart\nat: [1, 2]\ngoesWith: b").With("cakes/b.yaml", "layers: 3\ngoesWith: a");

        var a = (Cake)new ContentLibrary(folder.Path).Record(typeof(Cake), "a");

        Assert.Equal((1, 3, new Cell(1, 2), new Vector2(8)), (a.Layers, a.GoesWith!.Layers, a.At, a.Picture!.Size));
        Assert.Same(a, a.GoesWith.GoesWith);
    }

    [Fact]
    public void A_build_that_must_bring_its_own_content_does_not_take_the_content_of_a_folder_above_it()
    {
        Assert.Equal(HeadlessGame.Content.Root, ContentLibrary.Locate().Root);
        Assert.Throws<ContentException>(() => ContentLibrary.Locate(onlyBeside: true));
    }

    [Theory]
    [InlineData("layers: 2\nicing: pink", "cakes/a.yaml:2: Cake has no key 'icing'")]
    [InlineData("at: [0, 0]\n\nlayers: many", "cakes/a.yaml:3: 'many' is no Int32")]
    [InlineData("layers: 2\npicture: pie", "cakes/a.yaml:2: art/pie.svg is missing")]
    [InlineData("layers: 2\npicture:", "cakes/a.yaml:2: a value is missing")]
    [InlineData("goesWith: nothing", "cakes/a.yaml:1: cakes/nothing.yaml is missing")]
    [InlineData("goesWith: flat", "cakes/flat.yaml:2: a cake needs a layer")]
    [InlineData("at: [1, 2, 3]", "cakes/a.yaml:1: 3 values make no Cell")]
    [InlineData("layers: 1\nday: 12", "cakes/a.yaml:2: '12' is no DayOfWeek")]
    [InlineData("layers: 1\nlayers: 2", "cakes/a.yaml:2:")]
    [InlineData("layers: 1\nat: }", "cakes/a.yaml:2:")]
    [InlineData("", "cakes/a.yaml:1:")]
    public void A_mistake_is_reported_with_its_file_and_line_every_time(string yaml, string report)
    {
        var library = new ContentLibrary(folder.With("cakes/a.yaml", yaml).With("cakes/flat.yaml", "# Sunk.\nlayers: 0").Path);

        // The same library is asked twice: a failed load must not leave a half-filled record
        // behind for the second call to return.
        for (var i = 0; i < 2; i++)
            Assert.StartsWith(report, Assert.Throws<ContentException>(() => library.Record(typeof(Cake), "a")).Message);
    }

    [Fact]
    public void Check_finds_broken_pictures_and_sounds_and_forgotten_files()
    {
        folder.With("art/blank.svg", Svg + "</svg>").With("art/torn.svg", Svg + "\n<g>\n</svg>")
            .With("audio/noise.ogg", "hiss").With("stray.yaml", "a: 1");
        var check = new ContentCheck(new ContentLibrary(folder.Path));

        check.Pictures();
        check.Sounds();
        check.UnusedRecords();

        // Cutting at the first space keeps the path, and the line number where one is joined to
        // it. The order is that of the three calls above, and the sound tart.svg must not appear.
        Assert.Equal(
            ["art/blank.svg", "art/torn.svg:3:", "audio/noise.ogg", "stray.yaml"],
            check.Mistakes.Select(mistake => mistake.Split(' ')[0]));
    }

    [ContentFolder("cakes")]
    public sealed class Cake : Asset, ICheckedContent
    {
        /// <summary>
        /// The default has to satisfy FindMistakes, or each row above without layers would be open
        /// to that report as well.
        /// </summary>
        public int Layers { get; init; } = 1;
        public Cell At { get; init; }
        public DayOfWeek Day { get; init; }
        public Sprite? Picture { get; init; }
        public Cake? GoesWith { get; init; }

        public IEnumerable<string> FindMistakes() => Layers < 1 ? ["a cake needs a layer"] : [];
    }
}

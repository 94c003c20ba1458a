/*
 * Checks text layout by putting labels on the stage of a bare headless game, made anew for each
 * test, and reading back the size they ask for. Widths are compared with those of measured sample
 * strings, and heights are counted in lines.
 */
namespace NuvisCharm.Tests.Engine;

public sealed class TextTests : IDisposable
{
    const float FontSize = 100;
    const float LineHeight = 120;

    readonly HeadlessGame game = HeadlessGame.Bare();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("糖果糖果", 1)]
    [InlineData("糖果糖果糖", 2)]
    [InlineData("糖\n\n果", 3)]
    [InlineData("<color=#FF0000>糖果</color>糖果", 1)]
    [InlineData("糖果糖果。糖果糖", 3)]
    [InlineData("糖果糖12345糖果", 3)]
    [InlineData("糖「糖果」糖", 3)]
    public void Lines_break_between_characters_but_not_before_a_full_stop_or_in_a_number_or_a_name(string text, int lines)
    {
        // Measured on a label too wide to wrap. At this width 糖果糖果。糖果糖 takes three lines: the stop
        // may not open the second, so 果 moves down with it, giving 糖果糖, 果。糖果 and 糖.
        var fourWide = AddLabel("糖果糖果", 1000).PreferredSize.X;
        Assert.Equal(lines * LineHeight, AddLabel(text, fourWide).PreferredSize.Y, precision: 2);
    }

    [Theory]
    [InlineData("糖糖糖糖糖糖糖糖", "糖糖糖糖")]
    [InlineData("糖，糖糖糖糖糖糖", "糖糖糖糖糖糖")]
    public void Centred_lines_end_with_a_clause_or_else_are_even(string text, string longestLine)
    {
        // Eight characters at a width of seven split four and four, not seven and one.
        var sevenWide = AddLabel("糖糖糖糖糖糖糖", 1000).PreferredSize.X;
        Assert.Equal(AddLabel(longestLine, 1000).PreferredSize.X, AddLabel(text, sevenWide).PreferredSize.X);
    }

    [Theory]
    [InlineData("<size=20>小</size>大", "小大")]
    [InlineData("1 < 2 </color> <b>", "1 < 2 </color> <b>")]
    public void Only_well_formed_tags_are_hidden(string text, string shown) => Assert.Equal(shown, RichText.Plain(text));

    [Fact]
    public void Best_fit_shrinks_only_as_far_as_it_must()
    {
        var label = AddLabel("糖果糖果", 200);
        (label.Wrap, label.BestFitMinSize) = (false, 30);
        Assert.InRange(label.PreferredSize.X, 195, 200.5f);

        // Twenty characters at the minimum size of 30 need about 600 where 200 is given, so
        // shrinking stops there and the label overflows.
        label.Text = new string('糖', 20);
        Assert.Equal((30, true), (label.ShownFontSize, label.Overflows));
    }

    [Fact]
    public void A_character_that_no_font_has_is_reported()
    {
        AddLabel("☃", 200);
        Assert.Contains("☃", Assert.Throws<PlayException>(() => game.Draw()).Message);
    }

    static Label AddLabel(string text, float width) =>
        Stage.Add(Canvas.Create().Rect).AddRect("text").Place(Anchor.Center, 0, 0, width, LineHeight)
            .Add(new Label(text) { FontSize = FontSize });
}

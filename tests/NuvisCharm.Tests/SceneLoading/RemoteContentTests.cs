/*
 * Drives the remote content routines from initialisation to scene loading, and checks the text
 * helpers for sizes and addresses. ScriptedBundles plays the bundle system, package, downloader
 * and scene handle at once, and records the steps in the order they are asked for. Each test
 * installs it in AssetRuntime before starting a routine, and Run then advances the game until that
 * routine ends.
 */
using NuvisCharm.SceneLoading;

namespace NuvisCharm.Tests.SceneLoading;

public sealed class RemoteContentTests : IDisposable
{
    /// <summary>
    /// The scenes are empty but registered, so that a fallback to local loading has somewhere to
    /// go.
    /// </summary>
    readonly HeadlessGame game = new(definition: new GameDefinition
    {
        FirstScene = SceneNames.Start,
        Scenes = new Dictionary<string, Action<Node>>
        {
            [SceneNames.Start] = _ => { },
            [SceneNames.Loading] = _ => { },
            [SceneNames.Battle] = _ => { },
        },
    });

    public void Dispose() => game.Dispose();

    [Fact]
    public void Two_callers_share_one_initialisation_and_a_scene_releases_the_one_before()
    {
        var bundles = new ScriptedBundles(failingStep: null);
        AssetRuntime.Instance.Bundles = bundles;
        AssetRuntime.Instance.StartRoutine(AssetRuntime.InitializeIfNeeded());

        // The first initialisation is still waiting when this second one starts, yet the list
        // below holds one set of steps.
        Run(AssetRuntime.InitializeIfNeeded());
        Run(AssetRuntime.Instance.LoadRemoteSceneRoutine(SceneNames.Battle));
        Run(AssetRuntime.Instance.LoadRemoteSceneRoutine("Extra"));

        // The new scene is loaded before the old handle is released, hence two "scene" entries
        // ahead of "release". The stage stays on Start because the double never switches scenes.
        Assert.Equal(["initialise", "version", "manifest", "download", "scene", "scene", "release"], bundles.Steps);
        Assert.Equal((true, null, SceneNames.Start), (AssetRuntime.IsReady, AssetRuntime.LastError, Stage.SceneName));
    }

    [Theory]
    [InlineData("initialise", "offline")]
    [InlineData("version", "offline")]
    [InlineData("manifest", "offline")]
    [InlineData("download", "battle.bundle: torn")]
    [InlineData("scene", "offline")]
    public void A_failed_step_is_the_last_and_the_scene_loads_locally(string step, string error)
    {
        game.Log.ExpectsErrors = true;
        var bundles = new ScriptedBundles(step);
        AssetRuntime.Instance.Bundles = bundles;

        Run(AssetRuntime.InitializeIfNeeded());
        Run(AssetRuntime.Instance.LoadRemoteSceneRoutine(SceneNames.Battle));

        game.RunUntilScene(SceneNames.Loading);
        // No step may follow the failed one. A failed download reports file and message joined by
        // a colon; the other steps report the operation's own error.
        Assert.Equal((step, error), (bundles.Steps[^1], AssetRuntime.LastError));
        Assert.Contains(error, game.Log.Errors[0]);
    }

    /// <summary>
    /// The unit is chosen before rounding: 1,048,575 bytes is just under a megabyte, so it stays in
    /// KB and rounds to 1024.0.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 B")]
    [InlineData(1024, "1.0 KB")]
    [InlineData(1_048_575, "1024.0 KB")]
    [InlineData(1_048_576, "1.0 MB")]
    public void Sizes_are_written_in_the_largest_whole_unit(long bytes, string text) => Assert.Equal(text, AssetRuntime.FormatBytes(bytes));

    [Fact]
    public void Addresses_are_filled_in_from_the_build_record()
    {
        // Values are trimmed and a blank package name becomes DefaultPackage, so the root starts
        // as cdn/v2/DefaultPackage. {Region} has no value and is left in place, which is what the
        // placeholder check reports.
        var build = AssetRuntime.GetRuntimeConfig()!;
        (build.appVersion, build.packageName, build.wechatCdnRoot) = (" v2 ", " ", " cdn/{AppVersion}/{PackageName}/{Region}/ ");

        Assert.Equal("cdn/v2/DefaultPackage/{Region}/v2/WebGL/bundles/DefaultPackage", AssetRuntime.GetCdnPackageRoot());
        Assert.True(AssetRuntime.HasUnresolvedCdnPlaceholders());
        // With a null second address the fallback uses the first, trimmed so that one slash joins
        // it to the file name.
        Assert.Equal("cdn/a", new AssetRemoteServices(" cdn/ ", null).GetRemoteFallbackURL("a"));
    }

    void Run(IEnumerator<Wait> steps)
    {
        var routine = AssetRuntime.Instance.StartRoutine(steps);
        game.RunUntil(() => !routine.IsRunning);
    }

    /// <summary>Every step takes a frame.</summary>
    sealed class ScriptedBundles(string? failingStep) : IAssetBundles, IAssetPackage, IAssetDownloader, IDisposable
    {
        public List<string> Steps { get; } = [];
        public int FileCount => 1;

        public void Initialize() { }
        public IAssetPackage GetOrCreatePackage(string name) => this;
        public void SetDefaultPackage(IAssetPackage package) { }
        public AssetOperation InitializeOffline() => Take("initialise", "");
        public AssetOperation<string> RequestVersion(int timeoutSeconds) => Take("version", "7");
        public AssetOperation UpdateManifest(string version, int timeoutSeconds) => Take("manifest", "");
        public IAssetDownloader CreateDownloader(IReadOnlyList<string> tags, int parallelDownloads, int retries) => this;
        public AssetOperation<IDisposable> LoadScene(string location) => Take<IDisposable>("scene", this);
        /// <summary>
        /// LoadScene hands out this same object as the scene handle, so disposing a handle shows up
        /// as "release".
        /// </summary>
        public void Dispose() => Steps.Add("release");

        public AssetOperation Begin(Action<string, string> onError, Action<DownloadProgress> onProgress)
        {
            // The callback fires before the operation is returned. That operation also carries
            // "offline", but the callback's message is the one expected in LastError.
            if (failingStep == "download")
                onError("battle.bundle", "torn");
            return Take("download", "");
        }

        AssetOperation<T> Take<T>(string step, T result) where T : class
        {
            Steps.Add(step);
            var operation = new AssetOperation<T> { Result = result, Error = step == failingStep ? "offline" : null };
            // Result and error are set at once and only completion waits for the timer, so nothing
            // finishes unless the game is stepped.
            NuvisCharm.Toolkit.Timer.Instance.Schedule(() => operation.IsDone = true, delay: 0.01f);
            return operation;
        }
    }
}

/// <summary>
/// Checks how the command line picks the first scene: TryChoose takes the arguments, a default and
/// a test for known names, and gives back either a scene or an error text.
/// </summary>
public sealed class StartSceneTests
{
    /// <summary>
    /// The set compares names by exact case, which is why "colormixpoc" is refused below.
    /// </summary>
    private static readonly HashSet<string> Registered = ["Game", "Splash", "ColorMixPoc"];

    /// <summary>
    /// Without --scene the default is used, and other arguments before it, such as --verbose, are
    /// passed over.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Splash")]
    [InlineData(new[] { "--scene", "ColorMixPoc" }, "ColorMixPoc")]
    [InlineData(new[] { "--verbose", "--scene", "Game" }, "Game")]
    public void RegisteredSceneIsOpenedFirst(string[] args, string expected)
    {
        Assert.True(StartScene.TryChoose(args, "Splash", Registered.Contains, out string scene, out string? error));

        Assert.Equal(expected, scene);
        Assert.Null(error);
    }

    /// <summary>
    /// Covers an unknown name, a name in the wrong case and a --scene with nothing after it. The
    /// error repeats the name as it was typed.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "../Game" }, "There is no scene \"../Game\"")]
    [InlineData(new[] { "--scene", "colormixpoc" }, "There is no scene \"colormixpoc\"")]
    [InlineData(new[] { "--scene" }, "--scene needs a scene name, such as --scene ColorMixPoc")]
    public void AnythingElseIsRefused(string[] args, string expectedError)
    {
        Assert.False(StartScene.TryChoose(args, "Splash", Registered.Contains, out _, out string? error));

        Assert.Equal(expectedError, error);
    }

    [Fact]
    public void TheGameRegistersTheMixerScene()
    {
        var world = new Huewright.Engine.World();

        GameSetup.Register(world);

        Assert.True(world.Scenes.Contains(ColorMixPocScene.Name));
    }
}

/*
 * Covers the static helpers for short currency text, haptic pulses and screen positions, on a
 * headless host whose clock the tests step by hand. The time of the last vibration is static and
 * outlives a test, so the constructor and Dispose both set it back to zero. Currency tests fix the
 * culture first, because the decimal separator follows it.
 */
using Huewright.Engine;

public sealed class StaticDataTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private int HapticPulses => ((RecordingHaptics)host.World.Haptics).HeavyImpacts;

    public StaticDataTests() => StaticData.lastVibrateTime = 0f;

    public void Dispose()
    {
        StaticData.lastVibrateTime = 0f;
        host.Dispose();
    }

    /// <summary>
    /// The suffix is chosen before rounding, so 999999 becomes 1000K rather than 1M. Each power of
    /// 1000 moves one suffix on: 1000^5 is AA, 1000^31 BA and 1000^57 CA, the last table entry,
    /// while 1000^58 still continues with CB. Negative amounts are not shortened.
    /// </summary>
    public static TheoryData<double, string, string> ShortCurrencyCases => new()
    {
        { 999, "", "999" },
        { 1000, "", "1K" },
        { 1500, ".0", "1.5K" },
        { 1500, "", "2K" },
        { 999999, "", "1000K" },
        { 2_500_000, ".0", "2.5M" },
        { 1e15, "", "1AA" },
        { 3 * Math.Pow(1000, 30), "", "3AZ" },
        { Math.Pow(1000, 31), "", "1BA" },
        { Math.Pow(1000, 56), "", "1BZ" },
        { Math.Pow(1000, 57), "", "1CA" },
        { Math.Pow(1000, 58), "", "1CB" },
        { Math.Pow(1000, 82), "", "1CZ" },
        { Math.Pow(1000, 83), "", "1DA" },
        { -2500, "", "-2500" },
        { 0, "", "0" },
        { 12.34, ".0", "12.3" },
    };

    [Theory]
    [MemberData(nameof(ShortCurrencyCases))]
    public void ShortCurrencyUnderTheInvariantCulture(double value, string extraDecimal, string expected)
    {
        using var culture = new CultureScope("");

        Assert.Equal(expected, StaticData.ConvertToShortCurrency(value, extraDecimal));
    }

    [Theory]
    [InlineData(1500, ".0", "1,5K")]
    [InlineData(2_500_000, ".0", "2,5M")]
    [InlineData(1000, "", "1K")]
    public void ShortCurrencyUsesTheDecimalSeparatorOfTheCurrentCulture(double value, string extraDecimal, string expected)
    {
        using var culture = new CultureScope("de-DE");

        Assert.Equal(expected, StaticData.ConvertToShortCurrency(value, extraDecimal));
    }

    [Fact]
    public void LargestFiniteNumberGetsTheLastReachableSuffix()
    {
        using var culture = new CultureScope("");

        // The largest double is about 180 × 1000^102. DA belongs to 1000^83, and 19 steps further
        // on is DT.
        Assert.EndsWith("DT", StaticData.ConvertToShortCurrency(double.MaxValue, ""));
    }

    [Fact]
    public void SuffixTablesRunInOrder()
    {
        Assert.Equal(26, StaticData.alpha.Length);
        Assert.Equal("A", StaticData.alpha[0]);
        Assert.Equal("Z", StaticData.alpha[25]);

        Assert.Equal(57, StaticData.priceMoney.Length);
        Assert.Equal(["K", "M", "B", "T", "AA", "AB"], StaticData.priceMoney[..6]);
        Assert.Equal("AZ", StaticData.priceMoney[29]);
        Assert.Equal("BA", StaticData.priceMoney[30]);
        Assert.Equal("BZ", StaticData.priceMoney[55]);
        Assert.Equal("CA", StaticData.priceMoney[56]);
    }

    [Fact]
    public void ButtonClickAndVibrateEachFireOneHeavyHaptic()
    {
        StaticData.ButtonClick();
        StaticData.Vibrate();

        Assert.Equal(2, HapticPulses);
    }

    [Fact]
    public void VibrateContinueIsSilentInTheFirstQuarterSecond()
    {
        // With the last pulse set to time 0, the clock has to reach 0.25 before the first one may
        // fire.
        host.StepFor(0.2);
        StaticData.VibrateContinue();

        Assert.Equal(0, HapticPulses);
    }

    [Fact]
    public void VibrateContinueFiresAtMostOnceAQuarterSecond()
    {
        host.StepFor(0.25);
        StaticData.VibrateContinue();
        host.StepFor(0.1);
        StaticData.VibrateContinue();
        Assert.Equal(1, HapticPulses);

        // The silent call at 0.35 must not restart the wait: the clock is now at 0.5, a quarter
        // second after the pulse at 0.25 but only 0.15 after the silent call.
        host.StepFor(0.15);
        StaticData.VibrateContinue();
        Assert.Equal(2, HapticPulses);
    }

    [Fact]
    public void ScreenPointOfAnObjectFollowsTheCamera()
    {
        SceneObject cameraObject = host.World.CreateObject("Camera");
        cameraObject.Transform.Position = new Vec3(2f, 0f, -10f);
        Camera2D camera = cameraObject.AddComponent<Camera2D>();
        camera.OrthographicSize = 8f;
        SceneObject target = host.World.CreateObject("Target");
        // Sharing the camera's x puts the object at the horizontal centre, 270, and the z of the
        // result is its distance from the camera, 0 - (-10) = 10.
        target.Transform.Position = new Vec3(2f, 4f, 0f);

        Vec3 screen = StaticData.Get2DPositionFrom3D(camera, target);

        // 960 px over 16 units: 60 px per unit from the screen's centre.
        Assert.Equal(new Vec3(270f, 480f + 4f * 60f, 10f), screen);
    }
}

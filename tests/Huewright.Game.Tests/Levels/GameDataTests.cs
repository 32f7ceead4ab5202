/*
 * Drives the static GameData accessors over the preference store of a headless world and checks
 * both sides: what the accessors return and the raw keys and text they leave in the store. Most
 * tests write through GameData and read through Store, and a few go the other way. xUnit builds a
 * new instance for each test, so each one starts with a fresh host. GameManager.instance is static
 * and outlives the instance, so tests that need a manager set it before reading the lap and
 * Dispose clears it.
 */
using Huewright.Engine;

public sealed class GameDataTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private IPreferenceStore Store => host.World.Preferences;

    public void Dispose()
    {
        // Without this reset, a manager set by one test would still be there for
        // MissingLapWithoutGameManagerIsZeroAndStored, which needs none.
        GameManager.instance = null;
        host.Dispose();
    }

    [Fact]
    public void EmptyStoreGivesEveryDefault()
    {
        Assert.Equal(1, GameData.GetLevel());
        Assert.Equal(1, GameData.GetGlobalLevel());
        Assert.Equal(0, GameData.GetOutfit());
        Assert.Equal(0, GameData.GetCurrentLevelPoints());
        Assert.Equal(1, GameData.GetCurrentScale());
        Assert.Equal(20, GameData.GetCurrentIncome());
        // The fallback is the caller's: 7 comes back only because it was passed in.
        Assert.Equal(7, GameData.GetLevelSource("Forest", 7));
        Assert.Equal("", GameData.GetLastScene());
        Assert.Equal(0, GameData.GetMoney());
        Assert.Equal(0, GameData.GetFollower());
    }

    [Fact]
    public void MoneyAndFollowersReadOnAnEmptyStoreLeaveZeroTextBehind()
    {
        // Both results are dropped, because the calls are made for what they write. The "missing"
        // default below tells a stored "0" from an absent key.
        GameData.GetMoney();
        GameData.GetFollower();

        Assert.Equal("0", Store.GetString("Coins", "missing"));
        Assert.Equal("0", Store.GetString("Followers", "missing"));
    }

    [Fact]
    public void EachOperationUsesItsOwnKey()
    {
        // Every value differs from the others, so two setters that shared or swapped a key would
        // show up in the raw reads below.
        GameData.SetLevel(3);
        GameData.SetGlobalLevel(14);
        GameData.SetLap(2);
        GameData.SetOutfit(5);
        GameData.SetCurrentLevelPoints(40);
        GameData.SetCurrentScale(6);
        GameData.SetCurrentIncome(70);
        GameData.SetLevelSource("Forest", 9);
        GameData.SetLastScene("Game");
        GameData.SetOnOff("Vibration", "false");

        Assert.Equal(3, Store.GetInt("Level"));
        Assert.Equal(14, Store.GetInt("GlobalLevel"));
        Assert.Equal(2, Store.GetInt("Lap"));
        Assert.Equal(5, Store.GetInt("Outfit"));
        Assert.Equal(40, Store.GetInt("LevelPoints"));
        Assert.Equal(6, Store.GetInt("CurrentScale"));
        Assert.Equal(70, Store.GetInt("CurrentIncome"));
        // The source name is appended to the "LevelSource" prefix, so each source has a key of its
        // own.
        Assert.Equal(9, Store.GetInt("LevelSourceForest"));
        Assert.Equal("Game", Store.GetString("LastScene"));
        Assert.Equal("false", Store.GetString("Vibration"));
        Assert.Equal(9, GameData.GetLevelSource("Forest", 0));
        Assert.Equal(2, GameData.GetLap());
    }

    /// <summary>
    /// The expected laps fit integer division of the global level by the definition count less two:
    /// 12 / (7 - 2) = 2, 1 / 5 = 0 and 3 / (1 - 2) = -3. Two definitions would divide by zero, and
    /// the lap is then 0.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 0)]
    [InlineData(7, 12, 2)]
    [InlineData(2, 12, 0)] // a divisor of zero
    [InlineData(1, 3, -3)] // fewer than two definitions make the divisor negative
    public void MissingLapIsDerivedFromTheGlobalLevelAndStored(int definitions, int globalLevel, int expectedLap)
    {
        GameManager.instance = ManagerWithLevels(definitions);
        GameData.SetGlobalLevel(globalLevel);

        Assert.Equal(expectedLap, GameData.GetLap());
        Assert.True(Store.HasKey("Lap"));
        // The int.MinValue default keeps an absent key from passing as a stored lap of 0.
        Assert.Equal(expectedLap, Store.GetInt("Lap", int.MinValue));
    }

    [Fact]
    public void MissingLapWithoutGameManagerIsZeroAndStored()
    {
        // A global level well above zero shows that the 0 comes from the missing manager and not
        // from a small level.
        GameData.SetGlobalLevel(30);

        Assert.Equal(0, GameData.GetLap());
        Assert.True(Store.HasKey("Lap"));
    }

    [Fact]
    public void StoredLapWinsOverTheDerivation()
    {
        GameManager.instance = ManagerWithLevels(7);
        // Derived from these numbers the lap would be 40 / 5 = 8, so reading 1 proves that the
        // stored value was used.
        GameData.SetGlobalLevel(40);
        GameData.SetLap(1);

        Assert.Equal(1, GameData.GetLap());
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("True", false)]
    [InlineData("TRUE", false)]
    [InlineData("false", false)]
    [InlineData("", false)]
    public void IsOnOffIsTrueOnlyForTheExactText(string stored, bool expected)
    {
        GameData.SetOnOff("Sound", stored);

        // The default here is "true", so each false row also shows that the stored text, even an
        // empty one, wins over the default.
        Assert.Equal(expected, GameData.IsOnOff("Sound", "true"));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("True", false)]
    public void IsOnOffFallsBackToTheDefaultText(string defaultText, bool expected) =>
        Assert.Equal(expected, GameData.IsOnOff("Sound", defaultText));

    [Theory]
    [InlineData("", 1234.5, "1234.5")]
    [InlineData("de-DE", 1234.5, "1234,5")]
    [InlineData("", 0.1 + 0.2, "0.3")] // at most 15 significant digits
    [InlineData("", 1e20, "1E+20")]
    public void MoneyIsStoredAsTextOfTheCurrentCulture(string culture, double amount, string expectedText)
    {
        // The culture has to be in place before the setters run and stay until the read, since
        // text written as "1234,5" must be parsed by the same rules.
        using var scope = new CultureScope(culture);

        GameData.SetMoney(amount);
        GameData.SetFollowers(amount);

        Assert.Equal(expectedText, Store.GetString("Coins"));
        Assert.Equal(expectedText, Store.GetString("Followers"));
        // The read gives back the stored text's value, not the amount passed in: 0.1 + 0.2 returns
        // as 0.3.
        Assert.Equal(double.Parse(expectedText, System.Globalization.CultureInfo.CurrentCulture), GameData.GetMoney());
    }

    [Fact]
    public void MoneyTextThatDoesNotParseFailsTheRead()
    {
        Store.SetString("Coins", "lots");

        // A failed read throws instead of falling back to 0, and it leaves the bad text in the
        // store.
        Assert.Throws<FormatException>(() => GameData.GetMoney());
        Assert.Equal("lots", Store.GetString("Coins"));
    }

    /// <summary>
    /// Only the number of definitions matters to the lap, so the entries are left blank.
    /// </summary>
    private static GameManager ManagerWithLevels(int count)
    {
        var manager = new GameManager();
        for (int i = 0; i < count; i++)
        {
            manager.listOfLevels.Add(new LevelScriptable());
        }

        return manager;
    }
}

using System.Globalization;
using Huewright.Engine;

/// <summary>Shared helpers: haptic feedback, world-to-screen points and short number text.</summary>
public static class StaticData
{
    /// <summary>Time of the last haptic fired by <see cref="VibrateContinue"/>.</summary>
    public static float lastVibrateTime;

    public static readonly string[] alpha = BuildAlpha();

    /// <summary>Suffix of each power of 1000: entry i − 1 belongs to 1000^i.</summary>
    public static readonly string[] priceMoney = BuildPriceMoney();

    private const float VibrateContinueGap = 0.25f;

    public static void ButtonClick() => Running.Haptics.HeavyImpact();

    public static void Vibrate() => Running.Haptics.HeavyImpact();

    /// <summary>The heavy haptic, at most once every quarter second.</summary>
    public static void VibrateContinue()
    {
        float now = Running.Time;
        if (now < lastVibrateTime + VibrateContinueGap)
        {
            return;
        }

        lastVibrateTime = now;
        Running.Haptics.HeavyImpact();
    }

    /// <summary>The screen point (pixels, z the depth) of <paramref name="point3D"/> as <paramref name="cam"/> sees it.</summary>
    public static Vec3 Get2DPositionFrom3D(Camera2D cam, SceneObject point3D) =>
        cam.WorldToScreenPoint(point3D.Transform.Position);

    /// <summary>
    /// <paramref name="getVal"/> divided down to its power of 1000 with that power's suffix ("1.5K", "3AA").
    /// <paramref name="extraDecimal"/> follows the "0" of the number pattern: empty for whole numbers, ".0" for one decimal.
    /// </summary>
    public static string ConvertToShortCurrency(double getVal, string extraDecimal)
    {
        string pattern = "0" + extraDecimal;
        string Text(double x) => x.ToString(pattern, CultureInfo.CurrentCulture);

        for (int i = 1; i < priceMoney.Length; i++)
        {
            if (InMagnitude(getVal, i))
            {
                return Text(getVal / Math.Pow(1000, i)) + priceMoney[i - 1];
            }
        }

        // Beyond the table the suffixes run on as letter pairs: CA, CB, … ZZ.
        if (getVal > 1000)
        {
            int j = 2;
            int k = 0;
            for (int i = priceMoney.Length; i < 1000; i++)
            {
                if (InMagnitude(getVal, i))
                {
                    return Text(getVal / Math.Pow(1000, i)) + alpha[j] + alpha[k];
                }

                k++;
                if (k == alpha.Length)
                {
                    j++;
                    k = 0;
                    if (j == alpha.Length)
                    {
                        break;
                    }
                }
            }
        }

        return Text(getVal);
    }

    private static bool InMagnitude(double v, int exponent) =>
        Math.Pow(1000, exponent) <= v && v < Math.Pow(1000, exponent + 1);

    private static string[] BuildAlpha()
    {
        string[] letters = new string[26];
        for (int i = 0; i < letters.Length; i++)
        {
            letters[i] = ((char)('A' + i)).ToString();
        }

        return letters;
    }

    private static string[] BuildPriceMoney()
    {
        var suffixes = new List<string> { "K", "M", "B", "T" };
        foreach (char first in "AB")
        {
            for (char second = 'A'; second <= 'Z'; second++)
            {
                suffixes.Add($"{first}{second}");
            }
        }
        suffixes.Add("CA");
        return [.. suffixes];
    }

    private static World Running => GameWorld.Current;
}

using System.Text.Json;
using Huewright.Engine;

/// <summary>
/// The game-wide settings, content/settings.json. The game logic reads only <see cref="disableRetryButton"/>;
/// the game scene takes its backdrop from the other two.
/// </summary>
public sealed class GameSettingsScriptable
{
    public const string FileName = "settings.json";

    public bool disableRetryButton;

    /// <summary>Sprite name of the backdrop.</summary>
    public string background = "background";

    public ColorF backgroundColor = new(0.95f, 0.93f, 0.98f, 1f);

    /// <summary>The settings; at a bad field the file is logged and the remaining fields keep their defaults.</summary>
    public static GameSettingsScriptable Load(string contentRoot, DebugLog log)
    {
        var settings = new GameSettingsScriptable();
        try
        {
            using JsonDocument document = ContentFile.Open(contentRoot, FileName);
            JsonElement root = ContentFile.Root(document, FileName);
            if (ContentFile.Optional(root, "disableRetryButton") is JsonElement disable)
            {
                settings.disableRetryButton = ContentFile.Boolean(disable, FileName, "disableRetryButton");
            }

            if (ContentFile.Optional(root, "background") is JsonElement background)
            {
                settings.background = ContentFile.Text(background, FileName, "background");
            }

            if (ContentFile.Optional(root, "backgroundColor") is JsonElement color)
            {
                settings.backgroundColor = ContentColor.Read(color, FileName, "backgroundColor");
            }
        }
        catch (ContentException e)
        {
            log.Log(e.LogLine);
        }
        return settings;
    }
}

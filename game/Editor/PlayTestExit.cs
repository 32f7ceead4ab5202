using Huewright.Engine;

/// <summary>Names the play test on screen and takes the designer back to the editor.</summary>
public sealed class PlayTestExit : Script
{
    protected override void OnStart()
    {
        // After the game manager's start, which wrote the level number there.
        if (PlayContext.Of(this)?.Manager is GameManager manager)
        {
            manager.levelNo.Text = "Play test";
        }
    }

    protected override void OnUpdate()
    {
        if (World.Keyboard.WasPressedThisFrame(Key.F5))
        {
            BackToEditor();
        }
    }

    public void BackToEditor() => World.LoadScene(EditorScene.Name);
}

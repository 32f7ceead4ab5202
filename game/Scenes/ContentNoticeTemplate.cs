using Huewright.Engine;

/// <summary>The card that says content could not be used: a message and, for a broken level, a button on to the next.</summary>
public static class ContentNoticeTemplate
{

    /// <summary>Builds the notice, hidden, over everything else of <paramref name="scene"/>'s UI.</summary>
    public static ContentNotice Create(Scene scene)
    {
        UiRect root = UiObjects.Stretched(scene, "ContentNotice", null);
        ContentNotice notice = root.Owner.AddComponent<ContentNotice>();

        UiRect dim = UiObjects.Stretched(scene, "Dim", root.Transform);
        UiObjects.Image(dim, null, new ColorF(0.12f, 0.12f, 0.22f, 0.45f));
        // Takes the clicks meant for the controls under the card.
        dim.Owner.AddComponent<UiButton>();

        UiRect card = UiObjects.Centered(scene, "Card", root.Transform, new Vec2(0f, 10f), new Vec2(460f, 330f));
        UiObjects.Image(card, "panel", ColorF.White);

        UiRect message = UiObjects.Centered(scene, "Message", card.Transform, new Vec2(0f, 60f), new Vec2(400f, 150f));
        notice.message = UiObjects.Text(message, "", 30f, UiPalette.Ink);

        UiRect button = UiObjects.Centered(scene, "Next level", card.Transform, new Vec2(0f, -82f), new Vec2(280f, 90f));
        UiObjects.Image(button, "button", UiPalette.Green);
        button.Owner.AddComponent<UiButton>().OnClick = notice.ButtonNext;
        UiRect caption = UiObjects.Stretched(scene, "Label", button.Transform);
        caption.AnchoredPosition = new Vec2(0f, 90f * 0.06f);
        UiObjects.Text(caption, "Next level", 90f * 0.36f, ColorF.White);
        notice.buttonNext = button.Owner;

        root.Owner.Hide();
        return notice;
    }
}

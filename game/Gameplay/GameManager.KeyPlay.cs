public partial class GameManager
{
    /// <summary>
    /// A click on <paramref name="bottle"/> without the pointer: the press and the release of a tap on it, with the
    /// same cancel of a running check, tutorial restriction and guards.
    /// </summary>
    public void ClickBottle(MBottle bottle)
    {
        if (PressCancelsCheck())
        {
            CancelCheck();
            return;
        }
        Accept(bottle.Owner);
        if (lasthitObj != null)
        {
            TapOn(bottle);
        }
        // The click was its own press and release: a later release of the pointer must not act on it too.
        lasthitObj = null;
    }

    /// <summary>A swipe up on <paramref name="bottle"/> without the pointer: the press and the release of an upward swipe.</summary>
    public void SwipeBottleUp(MBottle bottle)
    {
        if (PressCancelsCheck())
        {
            CancelCheck();
            return;
        }
        Accept(bottle.Owner);
        if (lasthitObj == null)
        {
            return;
        }

        if (!isFilling && !isCheckingMatch)
        {
            SendToCheck(bottle.Owner);
        }

        lasthitObj = null;
    }

    /// <summary>
    /// Puts the lifted bottle back (Escape, gamepad B), also while the tutorial points at the next bottle: its steps
    /// go back to the first hand.
    /// </summary>
    public void PutBackLifted()
    {
        if (HasLiftedBottle)
        {
            PutBack();
        }
    }

    /// <summary>Whether a bottle stands lifted, waiting for a pour, a put-back or a swipe.</summary>
    public bool HasLiftedBottle => currentClickBottle != null && !isFilling && !isCheckingMatch;
}

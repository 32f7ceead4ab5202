/*
 * Checks that an object's height follows a UI anchor: each step sets y to the anchor's y times the
 * multiplier, and x and z to 0. Pinned builds the anchor and the object, and the tests change one
 * of them between steps.
 */
using Huewright.Engine;

public sealed class PinToSafeOrthTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's world.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private (PinToSafeOrth pin, UiRect anchor) Pinned(float multiplier)
    {
        UiRect anchor = host.World.CreateObject("Anchor").AddComponent<UiRect>();
        anchor.AnchoredPosition = new Vec2(30f, 120f);
        SceneObject pinned = host.World.CreateObject("Pinned");
        // No axis starts at 0, so a position that was reset can be told from one that was left
        // alone.
        pinned.Transform.Position = new Vec3(4f, 5f, 6f);
        PinToSafeOrth pin = pinned.AddComponent<PinToSafeOrth>();
        pin.ach = anchor;
        pin.multiplier = multiplier;
        return (pin, anchor);
    }

    [Fact]
    public void FollowsTheAnchorsHeightOnTheVerticalAxisOnly()
    {
        (PinToSafeOrth pin, UiRect anchor) = Pinned(0.05f);
        host.Step();
        // 120 * 0.05 = 6 on y; the anchor's x of 30 is ignored.
        Assert.Equal(new Vec3(0f, 120f * 0.05f, 0f), pin.Transform.Position);

        anchor.AnchoredPosition = new Vec2(30f, -40f);
        host.Step();
        Assert.Equal(new Vec3(0f, -40f * 0.05f, 0f), pin.Transform.Position);
    }

    [Fact]
    public void AZeroMultiplierPinsTheObjectAtTheOrigin()
    {
        (PinToSafeOrth pin, _) = Pinned(0f);
        host.Step();

        Assert.Equal(new Vec3(0f, 0f, 0f), pin.Transform.Position);
    }

    [Fact]
    public void WithoutALiveAnchorTheObjectStaysPut()
    {
        (PinToSafeOrth pin, UiRect anchor) = Pinned(1f);
        pin.ach = null;
        host.Step();
        Assert.Equal(new Vec3(4f, 5f, 6f), pin.Transform.Position);

        pin.ach = anchor;
        // The field still refers to the anchor, but once its owner is destroyed it counts as
        // missing, just like null.
        host.World.Destroy(anchor.Owner);
        host.Step();
        Assert.Equal(new Vec3(4f, 5f, 6f), pin.Transform.Position);
    }
}

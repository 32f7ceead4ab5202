/*
 * Checks which object a point raycast returns when colliders overlap, are hidden or are
 * transformed. The helper Bottle puts the collider on a parent and the sprite on its child, so a
 * hit is ranked by a sorting order found below the collider's own object. Overlapping bottles are
 * told apart by name.
 */
using Huewright.Engine;

namespace Huewright.Engine.Tests.Physics;

public class RaycastTests
{
    private static SceneObject Bottle(World world, string name, Vec3 at, int sortingOrder)
    {
        SceneObject bottle = world.CreateObject(name);
        bottle.Tag = "Bottle";
        bottle.Transform.Position = at;
        bottle.AddComponent<BoxCollider>().Size = new Vec2(2f, 4f);
        SceneObject glass = world.CreateObject("glass", bottle.Transform);
        glass.AddComponent<SpriteRenderer>().SortingOrder = sortingOrder;
        return bottle;
    }

    [Fact]
    public void A_point_inside_a_collider_hits_it_and_one_outside_misses()
    {
        using HeadlessHost host = new();
        Bottle(host.World, "b0", new Vec3(0f, 0f, 0f), 0);

        // The collider spans x from -1 to 1 and y from -2 to 2, so this is its exact corner: edges
        // count as inside.
        RaycastHit hit = host.World.Raycast(new Vec2(1f, -2f))!;
        Assert.Equal(("b0", "Bottle"), (hit.Name, hit.Tag));
        Assert.Equal("b0", hit.Transform.Owner.Name);
        Assert.Null(host.World.Raycast(new Vec2(1.01f, 0f)));
    }

    [Fact]
    public void The_first_hit_is_the_highest_sorting_order_then_the_latest_in_hierarchy_order()
    {
        using HeadlessHost host = new();
        Bottle(host.World, "lifted", new Vec3(0f, 0f, 0f), 6);
        Bottle(host.World, "resting", new Vec3(0.5f, 0f, 0f), 1);
        // Both bottles cover x = 0.2. "resting" was created later, so this result can come only
        // from the sorting order.
        Assert.Equal("lifted", host.World.Raycast(new Vec2(0.2f, 0f))!.Name);

        Bottle(host.World, "later", new Vec3(0.2f, 0f, 0f), 6);
        Assert.Equal("later", host.World.Raycast(new Vec2(0.2f, 0f))!.Name);
    }

    [Fact]
    public void Hidden_objects_are_not_hit_and_colliders_follow_rotation_and_scale()
    {
        using HeadlessHost host = new();
        SceneObject hidden = Bottle(host.World, "hidden", Vec3.Zero, 9);
        hidden.Hide();
        SceneObject set = host.World.CreateObject("set");
        set.Transform.LocalScale = new Vec3(0.5f, 0.5f, 1f);
        SceneObject tilted = Bottle(host.World, "tilted", Vec3.Zero, 0);
        // Without keepWorld: false the local scale would be adjusted to cancel the parent's 0.5.
        tilted.Transform.SetParent(set.Transform, keepWorld: false);
        tilted.Transform.LocalRotation = 90f;

        // Scaled to 1 x 2 and turned by 90 degrees, the box reaches 1 sideways and 0.5 upwards.
        // Without the rotation both results would be reversed.
        Assert.Equal("tilted", host.World.Raycast(new Vec2(0.9f, 0f))!.Name);
        Assert.Null(host.World.Raycast(new Vec2(0f, 0.6f)));
    }
}

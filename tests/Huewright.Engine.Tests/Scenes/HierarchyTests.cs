/*
 * Checks the object tree: placement under parents, child order, searches, what survives a scene
 * load, and building from templates. A transform stores its placement relative to its parent, so
 * the tests compare local and world values before and after a move. The scene tests load
 * registered scenes by name, either directly through the host or from a script during a frame.
 * OnlyOne is a script that keeps its first live copy across loads and removes later ones.
 */
using Huewright.Engine;

namespace Huewright.Engine.Tests.Scenes;

public class HierarchyTests
{
    /// <summary>
    /// Compares by distance, since rotating and scaling leave small rounding errors that exact
    /// equality would reject.
    /// </summary>
    private static void AssertNear(Vec3 expected, Vec3 actual)
    {
        Assert.True(Vec3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_under_a_moved_rotated_scaled_parent()
    {
        using HeadlessHost host = new();
        SceneObject parent = host.World.CreateObject("parent");
        parent.Transform.Position = new Vec3(10f, -4f, 0f);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vec3(2f, 2f, 1f);
        SceneObject child = host.World.CreateObject("child");
        child.Transform.Position = new Vec3(3f, 5f, 1f);
        child.Transform.LocalScale = new Vec3(0.95f, 0.95f, 0.95f);

        // By default the world placement is kept and the local one worked out again. The offset
        // (-7, 9) turned back by 90 degrees is (9, 7), and halved by the parent's scale it is
        // (4.5, 3.5).
        child.Transform.SetParent(parent.Transform);

        AssertNear(new Vec3(3f, 5f, 1f), child.Transform.Position);
        AssertNear(new Vec3(0.475f, 0.475f, 0.95f), child.Transform.LocalScale);
        Assert.Equal(-90f, child.Transform.LocalRotation);
        AssertNear(new Vec3(4.5f, 3.5f, 1f), child.Transform.LocalPosition);

        // With keepWorld: false the local values stay as they are, so the former local position
        // becomes the world position.
        child.Transform.SetParent(null, keepWorld: false);
        AssertNear(new Vec3(4.5f, 3.5f, 1f), child.Transform.Position);
    }

    [Fact]
    public void Children_keep_hierarchy_order_and_moving_one_appends_it()
    {
        using HeadlessHost host = new();
        SceneObject set = host.World.CreateObject("set");
        SceneObject[] bottles = new[] { "b0", "b1", "b2" }.Select(n => host.World.CreateObject(n, set.Transform)).ToArray();

        // Leaving and coming back puts b0 last, as child order follows the time of attachment and
        // not of creation.
        bottles[0].Transform.SetParent(null);
        bottles[0].Transform.SetParent(set.Transform);

        Assert.Equal(["b1", "b2", "b0"], set.Transform.Children.Select(c => c.Owner.Name));
        Assert.Equal(2, bottles[0].Transform.SiblingIndex);
        Assert.Equal(0, set.Transform.SiblingIndex);
        // An object cannot go below its own child, which would close the tree into a loop.
        Assert.Throws<InvalidOperationException>(() => set.Transform.SetParent(bottles[1].Transform));
    }

    [Fact]
    public void Components_in_children_come_depth_first_and_skip_switched_off_branches()
    {
        using HeadlessHost host = new();
        SceneObject set = host.World.CreateObject("set");
        SceneObject row = host.World.CreateObject("row", set.Transform);
        SceneObject inactive = host.World.CreateObject("inactive", set.Transform);
        SceneObject last = host.World.CreateObject("last", set.Transform);
        // "inRow" is created after "last" but expected before it, so the result must follow the
        // tree and not the order of creation.
        foreach (SceneObject o in new[] { set, row, host.World.CreateObject("inRow", row.Transform), inactive, host.World.CreateObject("underInactive", inactive.Transform), last })
        {
            o.AddComponent<BoxCollider>();
        }

        inactive.Hide();

        Assert.Equal(["set", "row", "inRow", "last"], set.GetComponentsInChildren<BoxCollider>().Select(c => c.Owner.Name));
        // Hide was called on the parent alone: IsShown also depends on the ancestors, and Find
        // still returns objects that are not shown.
        Assert.False(host.World.ActiveScene.Find("underInactive")!.IsShown);
        Assert.Same(row.Transform.Children[0].Owner, set.FindChild("row/inRow"));
        Assert.Null(set.FindChild("row/missing"));
    }

    [Fact]
    public void A_kept_object_survives_scene_loads_and_everything_else_is_destroyed()
    {
        using HeadlessHost host = new();
        host.World.Scenes.Register("Game", scene => scene.CreateObject("board"));
        host.LoadScene("Game");
        SceneObject holder = host.World.CreateObject("holder");
        SceneObject sound = host.World.CreateObject("sound", holder.Transform);
        sound.Transform.Position = new Vec3(2f, 2f, 0f);
        // Moving the holder carries the sound from (2, 2) to (3, 2) in the world while its local
        // position stays (2, 2).
        holder.Transform.Position = new Vec3(1f, 0f, 0f);
        SceneObject board = host.World.ActiveScene.Find("board")!;

        // Takes the sound out from under its holder, which is destroyed by the load, and keeps its
        // world position. It then comes before the new scene's own root objects.
        host.World.KeepAcrossLoads(sound);
        host.LoadScene("Game");

        Assert.True(board.IsDestroyed);
        Assert.True(holder.IsDestroyed);
        Assert.False(sound.IsDestroyed);
        Assert.Same(host.World.ActiveScene, sound.Scene);
        Assert.Equal(new Vec3(3f, 2f, 0f), sound.Transform.Position);
        Assert.Equal(["sound", "board"], host.World.ActiveScene.RootObjects.Select(o => o.Name));
    }

    private sealed class OnlyOne : Script
    {
        /// <summary>
        /// Has to be one list shared by the copies, set from outside; with the default empty list a
        /// copy would find no other and keep itself.
        /// </summary>
        public List<OnlyOne> Live { get; set; } = [];

        protected override void OnCreate()
        {
            // Destroyed entries stay in the list but are ignored, so a new copy can take over once
            // the earlier one is gone.
            if (Live.Exists(p => !p.Owner.IsDestroyed))
            {
                World.Destroy(Owner);
                return;
            }

            Live.Add(this);
            World.KeepAcrossLoads(Owner);
        }
    }

    [Fact]
    public void A_copy_that_removes_itself_while_its_scene_loads_is_gone_before_it_starts()
    {
        using HeadlessHost host = new();
        List<OnlyOne> live = [];
        // Live is assigned after AddComponent, yet OnCreate reads it: while a scene is being
        // built, OnCreate waits until the builder has set the script up.
        host.World.Scenes.Register("Game", scene => scene.CreateObject("player").AddComponent<OnlyOne>().Live = live);
        host.LoadScene("Game");
        // The reloader belongs to the scene it replaces, so it asks for one load in the first step
        // and is destroyed by it.
        host.AddRecorder("reloader").WhenUpdated = self => self.World.LoadScene("Game");

        host.Step();
        host.Step();

        Assert.Null(host.World.ActiveScene.Find("reloader"));

        Assert.Equal(["player"], host.World.ActiveScene.RootObjects.Select(o => o.Name));
        // The survivor is the first player, not a fresh copy that took its place.
        Assert.Same(live[0].Owner, host.World.ActiveScene.RootObjects[0]);
        Assert.Single(live);
    }

    [Fact]
    public void A_missing_resource_fails_only_the_calling_step_and_names_the_resource()
    {
        using HeadlessHost host = new();
        List<string> calls = [];
        host.AddRecorder("manager", calls).WhenStarted = self =>
        {
            // Load throws, which ends this OnStart before the next line. The engine logs the
            // failure, and the same script is still updated in that frame.
            self.World.Instantiate(self.World.Resources.Load("BottleSet9"));
            calls.Add("not reached");
        };
        host.AddRecorder("other", calls);

        host.Step();

        Assert.DoesNotContain("not reached", calls);
        Assert.Contains("other.start@1", calls);
        Assert.Contains("manager.update@1", calls);
        Assert.Contains(host.LogLines, l => l.StartsWith("Recorder on manager: OnStart failed", StringComparison.Ordinal) && l.Contains("\"BottleSet9\""));
    }

    [Fact]
    public void Instantiate_places_the_template_under_its_parent_by_its_local_placement()
    {
        using HeadlessHost host = new();
        SceneObject parent = host.World.CreateObject("parent");
        parent.Transform.Position = new Vec3(5f, 0f, 0f);
        ObjectTemplate template = new("Marker", world =>
        {
            SceneObject made = world.CreateObject("marker");
            made.Transform.LocalPosition = new Vec3(1f, 1f, 0f);
            return made;
        });

        // The new object keeps its local position (1, 1) under a parent at (5, 0), which puts it
        // at (6, 1) in the world. Keeping its world placement would have left it at (1, 1).
        SceneObject made = host.World.Instantiate(template, parent.Transform);

        Assert.Same(parent.Transform, made.Transform.Parent);
        Assert.Equal(new Vec3(6f, 1f, 0f), made.Transform.Position);
    }
}

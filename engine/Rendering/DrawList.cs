namespace Huewright.Engine;

/// <summary>Gathers what a host draws, in drawing order.</summary>
public static class DrawList
{
    /// <summary>
    /// Fills <paramref name="result"/> with the shown sprite renderers of the active scene that have a sprite,
    /// by sorting order, ties in hierarchy order.
    /// </summary>
    public static void CollectSprites(World world, List<SpriteRenderer> result)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(result);
        result.Clear();
        CollectShown(world, result);
        for (int i = result.Count - 1; i >= 0; i--)
        {
            if (result[i].Sprite is null)
            {
                result.RemoveAt(i);
            }
        }

        StableSortByOrder(result);
    }

    /// <summary>Fills <paramref name="result"/> with components of type <typeparamref name="T"/> on shown objects of the active scene, in hierarchy order.</summary>
    public static void CollectShown<T>(World world, List<T> result) where T : Component
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(result);
        Collect(world.ActiveScene, result, shownOnly: true);
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the scene, shown or not, in hierarchy order.</summary>
    internal static void CollectAll<T>(Scene scene, List<T> result) where T : Component =>
        Collect(scene, result, shownOnly: false);

    private static void Collect<T>(Scene scene, List<T> result, bool shownOnly) where T : Component
    {
        IReadOnlyList<SceneObject> roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            Collect(roots[i], result, shownOnly);
        }
    }

    private static void Collect<T>(SceneObject target, List<T> result, bool shownOnly) where T : Component
    {
        if (target.IsDestroyed || (shownOnly && !target.ActiveSelf))
        {
            return;
        }

        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                result.Add(match);
            }
        }

        IReadOnlyList<Transform> children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i].Owner, result, shownOnly);
        }
    }

    // Insertion sort: stable, allocation-free, and the lists are short and mostly sorted already.
    private static void StableSortByOrder(List<SpriteRenderer> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            SpriteRenderer item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].SortingOrder > item.SortingOrder)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }
}

namespace Huewright.Engine;

/// <summary>
/// Point queries against the box colliders of shown objects. The first hit is the one drawn on top: the highest
/// sorting order of the shown sprite renderers on the collider's object and below it (0 without any), and among
/// equals the latest in hierarchy order.
/// </summary>
internal static class Raycaster
{
    public static RaycastHit? Cast(Scene scene, Vec2 worldPoint)
    {
        BoxCollider? best = null;
        int bestOrder = int.MinValue;
        IReadOnlyList<SceneObject> roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], worldPoint, ref best, ref bestOrder);
        }

        return best is null ? null : new RaycastHit(best, worldPoint);
    }

    private static void Visit(SceneObject target, Vec2 point, ref BoxCollider? best, ref int bestOrder)
    {
        if (!target.ActiveSelf || target.IsDestroyed)
        {
            return;
        }

        BoxCollider? collider = target.GetComponent<BoxCollider>();
        if (collider is not null && collider.Contains(point))
        {
            int order = TopSortingOrder(target);
            if (order >= bestOrder)
            {
                best = collider;
                bestOrder = order;
            }
        }

        IReadOnlyList<Transform> children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i].Owner, point, ref best, ref bestOrder);
        }
    }

    private static int TopSortingOrder(SceneObject target)
    {
        int top = int.MinValue;
        Accumulate(target, ref top);
        return top == int.MinValue ? 0 : top;
    }

    private static void Accumulate(SceneObject target, ref int top)
    {
        if (!target.ActiveSelf)
        {
            return;
        }

        SpriteRenderer? renderer = target.GetComponent<SpriteRenderer>();
        if (renderer is not null && renderer.SortingOrder > top)
        {
            top = renderer.SortingOrder;
        }

        IReadOnlyList<Transform> children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Accumulate(children[i].Owner, ref top);
        }
    }
}

namespace Hokm.Scripts;

/// <summary>Small operations on a node and its children.</summary>
public static class TransformExtensions
{
    /// <summary>The children go at the end of the frame.</summary>
    public static void DestroyChildrens(this Node tr)
    {
        foreach (var child in tr.Children)
            child.Destroy();
    }

    /// <summary>Draws the node and all below it at one sorting order.</summary>
    public static void SetLayers(this Node tr, int layer)
    {
        foreach (var node in tr.Descendants())
            node.SortingOrder = layer;
    }

    public static void Reset(this Node tr) => (tr.Position, tr.Rotation, tr.Yaw, tr.Scale) = (Vector2.Zero, 0, 0, Vector2.One);

    public static void SetParentReset(this Node tr, Node parent)
    {
        tr.SetParent(parent);
        tr.Reset();
    }

    /// <summary>A disabled button looks so, and lets the pointer through.</summary>
    public static void SetEnabled(this Button button, bool flag) => button.BlocksInput = button.Interactable = flag;
}

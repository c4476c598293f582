namespace Hokm.Engine;

/// <summary>Chained setters, so that the code of a page reads like its tree.</summary>
public static class NodeBuilding
{
    extension<T>(T node) where T : Node
    {
        public T Named(string name) => node.Set(n => n.Name = name);
        public T At(float x, float y) => node.Set(n => n.Position = new Vector2(x, y));

        /// <summary>At this place for left-to-right readers, and on the other side for right-to-left ones.</summary>
        public T AtMirrored(float x, float y) => node.At(x, y).Set(n => n.Mirrored = true);

        public T Sized(float width, float height) => node.Set(n => n.Resize(new Vector2(width, height)));
        public T Scaled(float scale) => node.Set(n => n.Scale = new Vector2(scale));
        public T Rotated(float degrees) => node.Set(n => n.Rotation = degrees);
        public T Faded(float alpha) => node.Set(n => n.Alpha = alpha);
        public T Hidden() => node.Set(n => n.Active = false);
        public T Blocking() => node.Set(n => n.BlocksInput = true);
        public T Filling() => node.Set(n => n.FillsParent = true);
        public T Ordered(int sortingOrder) => node.Set(n => n.SortingOrder = sortingOrder);
        public T With(Component component) => node.Set(n => n.AddComponent(component));
        public T Holding(params Node[] children) => node.Set(n => n.Add(children));

        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }
    }
}

namespace Hokm.Engine;

/// <summary>Lays its active children out in equal cells, line by line in reading order, and grows downwards.</summary>
public sealed class Grid(int columns, Vector2 cell, float gap, params IEnumerable<Node> children) : Node("", children)
{
    protected override void Arrange()
    {
        var cells = Children.Where(child => child.Active).ToArray();
        var pitch = cell + new Vector2(gap);
        Size = Vector2.Max(Vector2.Zero, (new Vector2(columns, (cells.Length + columns - 1) / columns) * pitch) - new Vector2(gap));
        var reading = new Vector2(IsRightToLeft ? -1 : 1, -1);
        for (var i = 0; i < cells.Length; i++)
            cells[i].Position = reading * ((new Vector2(i % columns, i / columns) * pitch) + ((cell - Size) / 2));
    }
}

namespace Hokm.Scripts;

/// <summary>The rows of one list by id, the latest on top. A row that leaves is hidden and kept for reuse.</summary>
public sealed class CellList<T>(Node parent, Func<T> template, List<T> pool) where T : Component
{
    private readonly Dictionary<int, T> _cells = [];

    public bool IsEmpty => _cells.Count == 0;

    /// <summary>Puts the row of that id on top. One that is listed already keeps its cell.</summary>
    public T Show(int id)
    {
        var cell = _cells[id] = _cells.GetValueOrDefault(id) ?? Take();
        cell.Node.SetSiblingIndex(0);
        cell.Node.Active = true;
        return cell;
    }

    public void KeepOnly(IEnumerable<int> ids) => _cells.Keys.Except(ids).ToList().ForEach(Remove);

    public void Remove(int id)
    {
        if (!_cells.Remove(id, out var cell))
            return;
        cell.Node.Active = false;
        pool.Add(cell);
    }

    private T Take()
    {
        var cell = pool.FirstOrDefault() ?? template();
        pool.Remove(cell);
        cell.Node.SetParent(parent);
        return cell;
    }
}

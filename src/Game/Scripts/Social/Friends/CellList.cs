namespace Hokm.Scripts;

/// <summary>The rows of one list by id, the latest on top. A row that leaves is hidden and kept for reuse.</summary>
public sealed class CellList<T>(Node parent, Func<T> template, List<T> pool) where T : Component
{
    private readonly Dictionary<int, T> _cells = [];

    public bool IsEmpty => _cells.Count == 0;

    /// <summary>Shows exactly these entries. One that was listed already keeps its row.</summary>
    public void Show<TEntry>(List<TEntry> entries, Func<TEntry, int> idOf, Action<T, TEntry> fill)
    {
        foreach (var id in _cells.Keys.Except(entries.Select(idOf)).ToList())
            Remove(id);
        foreach (var entry in entries)
        {
            var cell = _cells[idOf(entry)] = _cells.GetValueOrDefault(idOf(entry)) ?? Take();
            fill(cell, entry);
            cell.Node.SetSiblingIndex(0);
            cell.Node.Active = true;
        }
    }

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

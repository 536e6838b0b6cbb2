using System.Numerics;

namespace Alefba.Devtools.Autoplay;

/// <summary>
/// Finds a path for the finger across the board that keeps clear of given squares and discs (where
/// the carried stone would touch a stone it must not). A* over a coarse grid of board cells: a
/// cell is blocked when any part of it lies inside a shape. No allocation per search once made.
/// </summary>
public sealed class BoardPathPlanner
{
    public const float Cell = 30f;
    public const float Left = -960f, Bottom = -540f;
    public const int Columns = 64, Rows = 36;
    private const int Count = Columns * Rows;

    private readonly bool[] _blocked = new bool[Count];
    private readonly float[] _cost = new float[Count];
    private readonly int[] _from = new int[Count];
    private readonly bool[] _closed = new bool[Count];
    private readonly int[] _heap = new int[Count * 4];
    private readonly float[] _heapKey = new float[Count * 4];
    private int _heapSize;
    private readonly int[] _pathCells = new int[Count];

    /// <summary>
    /// Clears the grid. By default a cell is blocked when any part of it lies inside a shape, and
    /// the finger cuts corners along straight lines between clear cells. With
    /// <paramref name="byCentres"/> only cells whose middle lies inside are blocked, which finds
    /// the narrow ways between shapes, and the finger then goes from cell middle to cell middle.
    /// </summary>
    public void Clear(bool byCentres = false)
    {
        Array.Clear(_blocked);
        ByCentres = byCentres;
    }

    public bool ByCentres { get; private set; }

    /// <summary>How many cells long the last way found was (−1 when none was found, 0 when no search was needed).</summary>
    public int LastPathCells { get; private set; }

    /// <summary>Marks the cells that meet a rectangle (centre and half size, board units).</summary>
    public void Block(Vector2 centre, Vector2 half)
    {
        int x0 = ColumnOf(centre.X - half.X), x1 = ColumnOf(centre.X + half.X);
        int y0 = RowOf(centre.Y - half.Y), y1 = RowOf(centre.Y + half.Y);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var m = CentreOf(y * Columns + x);
                if (!ByCentres || (MathF.Abs(m.X - centre.X) < half.X && MathF.Abs(m.Y - centre.Y) < half.Y))
                    _blocked[y * Columns + x] = true;
            }
    }

    /// <summary>Marks the cells that meet the disc of <paramref name="radius"/> around <paramref name="centre"/>.</summary>
    public void BlockDisc(Vector2 centre, float radius)
    {
        int x0 = ColumnOf(centre.X - radius), x1 = ColumnOf(centre.X + radius);
        int y0 = RowOf(centre.Y - radius), y1 = RowOf(centre.Y + radius);
        float r2 = radius * radius;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                // The cell's point nearest the centre, or its middle.
                var m = CentreOf(y * Columns + x);
                float nx = ByCentres ? m.X : Math.Clamp(centre.X, Left + x * Cell, Left + (x + 1) * Cell);
                float ny = ByCentres ? m.Y : Math.Clamp(centre.Y, Bottom + y * Cell, Bottom + (y + 1) * Cell);
                float dx = nx - centre.X, dy = ny - centre.Y;
                if (dx * dx + dy * dy < r2) _blocked[y * Columns + x] = true;
            }
    }

    /// <summary>True when the cell holding <paramref name="p"/> is blocked.</summary>
    public bool IsBlocked(Vector2 p) => _blocked[RowOf(p.Y) * Columns + ColumnOf(p.X)];

    private static int ColumnOf(float x) => Math.Clamp((int)MathF.Floor((x - Left) / Cell), 0, Columns - 1);
    private static int RowOf(float y) => Math.Clamp((int)MathF.Floor((y - Bottom) / Cell), 0, Rows - 1);
    private static Vector2 CentreOf(int cell) => new(Left + (cell % Columns + 0.5f) * Cell, Bottom + (cell / Columns + 0.5f) * Cell);

    /// <summary>
    /// The point to move toward next, at most <paramref name="step"/> away, on a clear path from
    /// <paramref name="from"/> to <paramref name="to"/>; null when no clear path exists. The
    /// cells of the start and the goal themselves count as clear. When the start itself is
    /// blocked (a travelling stone came close, or the carried stone grew), the step leads out
    /// by the shortest way to the nearest clear cell first.
    /// </summary>
    public Vector2? NextStep(Vector2 from, Vector2 to, float step)
    {
        LastPathCells = 0;
        if (Vector2.Distance(from, to) <= step && SegmentClear(from, to)) return to;
        int start = RowOf(from.Y) * Columns + ColumnOf(from.X);
        int goal = RowOf(to.Y) * Columns + ColumnOf(to.X);
        if (_blocked[start] && start != goal)
        {
            int exit = NearestClear(start);
            if (exit < 0) return null;
            var e = CentreOf(exit) - from;
            float el = e.Length();
            return el <= step ? CentreOf(exit) : from + e / el * step;
        }
        int length = Search(start, goal);
        LastPathCells = length;
        if (length < 0) return null;
        // Walk along the path, cutting corners where the straight line stays clear.
        var target = length > 1 ? CentreOf(_pathCells[length - 2]) : to;
        for (int i = 0; i < length - 1 && !ByCentres; i++)
        {
            var p = i == 0 ? to : CentreOf(_pathCells[i]);
            if (SegmentClear(from, p)) { target = p; break; }
        }
        var d = target - from;
        float len = d.Length();
        return len <= step ? target : from + d / len * step;
    }

    private bool SegmentClear(Vector2 a, Vector2 b)
    {
        // Fine steps, so that a line clipping the corner of a blocked cell is seen.
        int n = Math.Max(1, (int)(Vector2.Distance(a, b) / (Cell * 0.1f)));
        int startCell = RowOf(a.Y) * Columns + ColumnOf(a.X);
        int endCell = RowOf(b.Y) * Columns + ColumnOf(b.X);
        for (int i = 1; i <= n; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)n);
            int c = RowOf(p.Y) * Columns + ColumnOf(p.X);
            if (c != startCell && c != endCell && _blocked[c]) return false;
        }
        return true;
    }

    /// <summary>The clear cell nearest <paramref name="start"/> (breadth first over the grid), or −1.</summary>
    private int NearestClear(int start)
    {
        Array.Clear(_closed);
        int head = 0, tail = 0;
        _heap[tail++] = start;
        _closed[start] = true;
        while (head < tail)
        {
            int cur = _heap[head++];
            if (!_blocked[cur]) return cur;
            int cx = cur % Columns, cy = cur / Columns;
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = cx + dx, ny = cy + dy;
                    if (nx < 0 || ny < 0 || nx >= Columns || ny >= Rows) continue;
                    int next = ny * Columns + nx;
                    if (_closed[next]) continue;
                    _closed[next] = true;
                    _heap[tail++] = next;
                }
        }
        return -1;
    }

    /// <summary>Path length in cells (goal first in <see cref="_pathCells"/>), or −1.</summary>
    private int Search(int start, int goal)
    {
        Array.Fill(_cost, float.MaxValue);
        Array.Clear(_closed);
        _heapSize = 0;
        _cost[start] = 0;
        _from[start] = -1;
        Push(start, Heuristic(start, goal));
        while (_heapSize > 0)
        {
            int cur = Pop();
            if (_closed[cur]) continue;
            _closed[cur] = true;
            if (cur == goal)
            {
                int n = 0;
                for (int c = goal; c != -1 && n < _pathCells.Length; c = _from[c]) _pathCells[n++] = c;
                return n;
            }
            int cx = cur % Columns, cy = cur / Columns;
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dy == 0) continue;
                    int nx = cx + dx, ny = cy + dy;
                    if (nx < 0 || ny < 0 || nx >= Columns || ny >= Rows) continue;
                    int next = ny * Columns + nx;
                    if (_closed[next] || (_blocked[next] && next != goal)) continue;
                    // No squeezing diagonally between two blocked cells.
                    if (dx != 0 && dy != 0 && (_blocked[cy * Columns + nx] || _blocked[ny * Columns + cx])) continue;
                    float c2 = _cost[cur] + (dx != 0 && dy != 0 ? 1.4142f : 1f);
                    if (c2 >= _cost[next]) continue;
                    _cost[next] = c2;
                    _from[next] = cur;
                    if (_heapSize < _heap.Length) Push(next, c2 + Heuristic(next, goal));
                }
        }
        return -1;
    }

    private static float Heuristic(int a, int b)
    {
        int dx = Math.Abs(a % Columns - b % Columns), dy = Math.Abs(a / Columns - b / Columns);
        return Math.Max(dx, dy) + 0.4142f * Math.Min(dx, dy);
    }

    private void Push(int cell, float key)
    {
        int i = _heapSize++;
        _heap[i] = cell; _heapKey[i] = key;
        while (i > 0)
        {
            int p = (i - 1) / 2;
            if (_heapKey[p] <= _heapKey[i]) break;
            (_heap[p], _heap[i]) = (_heap[i], _heap[p]);
            (_heapKey[p], _heapKey[i]) = (_heapKey[i], _heapKey[p]);
            i = p;
        }
    }

    private int Pop()
    {
        int top = _heap[0];
        _heapSize--;
        _heap[0] = _heap[_heapSize]; _heapKey[0] = _heapKey[_heapSize];
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1, r = l + 1, m = i;
            if (l < _heapSize && _heapKey[l] < _heapKey[m]) m = l;
            if (r < _heapSize && _heapKey[r] < _heapKey[m]) m = r;
            if (m == i) break;
            (_heap[m], _heap[i]) = (_heap[i], _heap[m]);
            (_heapKey[m], _heapKey[i]) = (_heapKey[i], _heapKey[m]);
            i = m;
        }
        return top;
    }
}

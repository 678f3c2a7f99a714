using System.Runtime.InteropServices;

namespace Brakk.Engine;

/// <summary>
/// Plans frames that start from a kept picture. The screen is cut into squares, and for each square the picture keeps what
/// the quads at the back of that square paint, as far as they stood still since the last frame. A frame then copies the
/// kept picture out and draws only the quads after those, square by square. Where a kept quad has changed, or more of them
/// have kept still for a few frames, the square is drawn into the kept picture again first.
/// </summary>
public sealed class KeptPicture
{
    /// <summary>The side of a square, in units.</summary>
    public const float Square = 32;

    // Frames that more quads must stand still before they are drawn into the kept picture, which costs that square once more.
    private const int FramesBeforeGrowing = 3;

    // Copying the kept picture out costs about as much as a screen of quads, which the plan counts; below this share of
    // the whole work, what it saves is worth the squares that it draws into the kept picture again now and then.
    private const float MostOfTheWork = 0.8f;

    private static readonly int Columns = (int)MathF.Ceiling(Screen.Width / Square), Rows = (int)MathF.Ceiling(Screen.Height / Square);

    private readonly Cell[] cells = [.. Enumerable.Range(0, Columns * Rows).Select(_ => new Cell())];
    private readonly List<Area> refreshes = [], rest = [];
    private readonly List<Rect> batchBounds = [];
    private readonly int[] refreshEnds = new int[Columns * Rows], restStarts = new int[Columns * Rows];
    private Quad[] quads = [];
    private Rect[] quadBounds = [];
    private int? pageChanges;

    /// <summary>Whether this frame should be drawn by the plan; otherwise the whole list is drawn as usual.</summary>
    public bool IsWorthIt { get; private set; }

    /// <summary>To be drawn into the kept picture first: the area cleared to black, then the quads before the given one.</summary>
    public ReadOnlySpan<Area> Refreshes => CollectionsMarshal.AsSpan(refreshes);

    /// <summary>To be drawn over the copied picture: the quads from the given one on, within the area.</summary>
    public ReadOnlySpan<Area> Rest => CollectionsMarshal.AsSpan(rest);

    /// <summary>For each batch of the list, the rectangle around its quads.</summary>
    public ReadOnlySpan<Rect> BatchBounds => CollectionsMarshal.AsSpan(batchBounds);

    /// <summary>For each quad of the list, the rectangle that it can change, within its clip; empty where that is nothing.</summary>
    public ReadOnlySpan<Rect> QuadBounds => quadBounds;

    /// <summary>The kept picture is lost or was never drawn: every square has to be drawn into it afresh.</summary>
    public void Forget()
    {
        foreach (Cell cell in cells)
            cell.Keep(-1);
    }

    public void Plan(DrawList list, float pixelsPerUnit)
    {
        // A frame in which the atlas writes draws the whole list: the kept picture is lost, and drawing it again and then
        // copying it out would cost more than drawing straight to the screen. While pictures are rasterised every frame, as
        // at the start, nothing is kept.
        bool pagesChanged = pageChanges != list.Atlas.PageChanges;
        if (pagesChanged)
            Forget();
        pageChanges = list.Atlas.PageChanges;
        TakeQuads(list, 1 / pixelsPerUnit);

        float whole = 0, planned = Screen.Width * Screen.Height;
        for (int i = 0; i < cells.Length; i++)
        {
            Cell cell = cells[i];
            whole += cell.Work(0);
            int still = cell.StillCount();
            int? keep = cell.IsKnown && cell.StartsWithKept() ? cell.KeptCount : null;
            cell.Growing = keep != null && still > keep ? cell.Growing + 1 : 0;
            int start = keep == null || cell.Growing >= FramesBeforeGrowing ? still : keep.Value;
            refreshEnds[i] = start == keep ? -1 : cell.IndexAt(start, list.QuadCount);
            restStarts[i] = cell.IndexAt(start, list.QuadCount);
            planned += cell.Work(start);
        }

        IsWorthIt = !pagesChanged && planned < whole * MostOfTheWork;
        for (int i = 0; i < cells.Length; i++)
        {
            Cell cell = cells[i];
            if (refreshEnds[i] >= 0)
                cell.Keep(IsWorthIt ? restStarts[i] : -1);
            if (refreshEnds[i] >= 0 && IsWorthIt)
                cell.Growing = 0;
            cell.EndFrame();
        }

        Collect(refreshEnds, refreshes, skipped: -1);
        Collect(restStarts, rest, skipped: list.QuadCount);
    }

    private void TakeQuads(DrawList list, float margin)
    {
        if (quads.Length < list.QuadCount)
            (quads, quadBounds) = (new Quad[Math.Max(list.QuadCount, quads.Length * 2)], new Rect[Math.Max(list.QuadCount, quads.Length * 2)]);
        foreach (Cell cell in cells)
            cell.BeginFrame(quads);
        batchBounds.Clear();
        ReadOnlySpan<Vertex> corners = list.Vertices;
        foreach (Batch batch in list.Batches)
        {
            Rect around = default;
            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                ReadOnlySpan<Vertex> four = corners.Slice(quad * 4, 4);
                quads[quad] = new Quad(four[0], four[1], four[2], four[3], batch.Page, batch.Clip);
                Vector2 min = Vector2.Min(Vector2.Min(four[0].Position, four[1].Position), Vector2.Min(four[2].Position, four[3].Position));
                Vector2 max = Vector2.Max(Vector2.Max(four[0].Position, four[1].Position), Vector2.Max(four[2].Position, four[3].Position));
                Rect covered = Rect.Between(min - new Vector2(margin), max + new Vector2(margin)).Intersection(batch.Clip);
                quadBounds[quad] = covered;
                if (covered.IsEmpty)
                    continue;
                around = around.IsEmpty ? covered : around.Union(covered);
                AddToCells(quad, covered);
            }

            batchBounds.Add(around);
        }
    }

    private void AddToCells(int quad, Rect covered)
    {
        int left = Math.Max(0, (int)((covered.Left + Screen.Width / 2) / Square));
        int right = Math.Min(Columns - 1, (int)((covered.Right + Screen.Width / 2) / Square));
        int top = Math.Max(0, (int)((Screen.Height / 2 - covered.Top) / Square));
        int bottom = Math.Min(Rows - 1, (int)((Screen.Height / 2 - covered.Bottom) / Square));
        for (int row = top; row <= bottom; row++)
        {
            for (int column = left; column <= right; column++)
            {
                Rect overlap = covered.Intersection(SquareAt(row, column));
                cells[row * Columns + column].Add(quad, overlap.Width * overlap.Height);
            }
        }
    }

    private static Rect SquareAt(int row, int column) =>
        new Rect(column * Square - Screen.Width / 2, Screen.Height / 2 - (row + 1) * Square, Square, Square).Intersection(Screen.Bounds);

    // Squares of one index along each row, and below one another those that are as wide.
    private static void Collect(int[] indices, List<Area> areas, int skipped)
    {
        areas.Clear();
        for (int row = 0; row < Rows; row++)
        {
            int startOfRow = areas.Count;
            for (int column = 0; column < Columns; column++)
            {
                int index = indices[row * Columns + column];
                if (index == skipped)
                    continue;
                int first = column;
                while (column + 1 < Columns && indices[row * Columns + column + 1] == index)
                    column++;
                Rect run = SquareAt(row, first).Union(SquareAt(row, column));
                if (!MergeBelow(areas, startOfRow, run, index))
                    areas.Add(new Area(run, index));
            }
        }
    }

    private static bool MergeBelow(List<Area> areas, int startOfRow, Rect run, int index)
    {
        for (int i = 0; i < startOfRow; i++)
        {
            Area above = areas[i];
            if (above.Quad == index && above.Place.Left == run.Left && above.Place.Width == run.Width && above.Place.Bottom == run.Top)
            {
                areas[i] = above with { Place = above.Place.Union(run) };
                return true;
            }
        }

        return false;
    }

    /// <summary>A rectangle of the screen, in units, and the index of a quad.</summary>
    public readonly record struct Area(Rect Place, int Quad);

    private readonly record struct Quad(Vertex A, Vertex B, Vertex C, Vertex D, int Page, Rect Clip);

    // The quads that reach into one square, in drawing order: those of this frame, of the last one, and those that the kept
    // picture holds there.
    private sealed class Cell
    {
        private readonly List<(int Index, float Area)> now = [];
        private readonly List<Quad> kept = [];
        private List<Quad> before = [], current = [];
        private Quad[] quads = [];

        /// <summary>Whether the kept picture is known to show the kept quads here.</summary>
        public bool IsKnown { get; private set; }

        public int KeptCount => kept.Count;

        public int Growing { get; set; }

        public void BeginFrame(Quad[] all)
        {
            quads = all;
            now.Clear();
            current.Clear();
        }

        public void Add(int index, float area)
        {
            now.Add((index, area));
            current.Add(quads[index]);
        }

        /// <summary>How many of the first quads are as they were in the last frame.</summary>
        public int StillCount()
        {
            int count = Math.Min(current.Count, before.Count);
            for (int i = 0; i < count; i++)
            {
                if (current[i] != before[i])
                    return i;
            }

            return count;
        }

        public bool StartsWithKept()
        {
            if (kept.Count > current.Count)
                return false;
            for (int i = 0; i < kept.Count; i++)
            {
                if (current[i] != kept[i])
                    return false;
            }

            return true;
        }

        /// <summary>The list index of the quad at that place among this square's, or the end of the list past the last.</summary>
        public int IndexAt(int place, int end) => place < now.Count ? now[place].Index : end;

        /// <summary>How much area the quads from that place on cover.</summary>
        public float Work(int place)
        {
            float sum = 0;
            for (int i = place; i < now.Count; i++)
                sum += now[i].Area;
            return sum;
        }

        /// <summary>Records what the kept picture holds after it is drawn up to that list index; below zero, that it is unknown.</summary>
        public void Keep(int end)
        {
            IsKnown = end >= 0;
            kept.Clear();
            for (int i = 0; i < now.Count && now[i].Index < end; i++)
                kept.Add(current[i]);
        }

        public void EndFrame() => (before, current) = (current, before);
    }
}

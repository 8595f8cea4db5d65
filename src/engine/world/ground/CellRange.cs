using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>The place of one of the ground's tiles.</summary>
internal readonly record struct Cell(int Column, int Row);

/// <summary>A block of cells, which <c>foreach</c> walks row by row without allocating.</summary>
internal readonly struct CellRange(SKRectI block)
{
    public bool Contains(Cell cell) => block.Contains(cell.Column, cell.Row);

    public CellRange Inflate(int margin) => new(SKRectI.Inflate(block, margin, margin));

    public Enumerator GetEnumerator() => new(block);

    public struct Enumerator(SKRectI block)
    {
        private int index = -1;

        public readonly Cell Current => new(block.Left + (index % block.Width), block.Top + (index / block.Width));

        public bool MoveNext() => ++index < block.Width * block.Height;
    }
}

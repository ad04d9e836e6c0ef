namespace Lanterns.Engine;

/// <summary>A stretch of glyphs set on a line, <paramref name="X"/> ems from its start.</summary>
internal readonly record struct Segment(int First, int Count, int Line, float X, float Width, bool RightToLeft);

/// <summary>Fills lines with words. All lengths are in ems.</summary>
internal sealed class LineBreaker
{
    // Keeps a text in one line when its box was sized from the text itself.
    private const float Tolerance = 0.001f;

    private float pen;
    private float lineWidth;

    public List<Segment> Segments { get; } = [];

    public List<float> LineWidths { get; } = [];

    public float Widest { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool CutAWord { get; private set; }

    public void Break(ShapedText text, float maxWidth)
    {
        Segments.Clear();
        LineWidths.Clear();
        Widest = pen = lineWidth = 0;
        CutAWord = false;
        maxWidth += Tolerance;
        foreach (var word in text.Words)
        {
            if (lineWidth > 0 && word.Count > 0 && pen + word.Width > maxWidth)
            {
                EndLine();
            }

            if (word.Width > maxWidth)
            {
                PlaceInPieces(text, word, maxWidth);
            }
            else
            {
                Place(word.First, word.Count, word.Width, word.RightToLeft);
            }

            pen += word.Space;
            if (word.EndsLine)
            {
                EndLine();
            }
        }

        EndLine();
        MirrorRightToLeftRuns();
    }

    private void PlaceInPieces(ShapedText text, Word word, float maxWidth)
    {
        CutAWord = true;
        for (int i = word.First; i < word.First + word.Count; i++)
        {
            var advance = text.Glyphs[i].Advance;
            if (lineWidth > 0 && pen + advance > maxWidth)
            {
                EndLine();
            }

            Place(i, 1, advance, rightToLeft: false);
        }
    }

    private void Place(int first, int count, float width, bool rightToLeft)
    {
        if (count > 0)
        {
            Segments.Add(new Segment(first, count, LineWidths.Count, pen, width, rightToLeft));
            lineWidth = pen += width;
        }
    }

    private void EndLine()
    {
        LineWidths.Add(lineWidth);
        Widest = Math.Max(Widest, lineWidth);
        pen = lineWidth = 0;
    }

    /// <summary>Shaping orders the letters of a right-to-left word; here neighbouring words of that kind change places.</summary>
    private void MirrorRightToLeftRuns()
    {
        for (int start = 0; start < Segments.Count; start++)
        {
            if (!Segments[start].RightToLeft)
            {
                continue;
            }

            var last = start;
            while (last + 1 < Segments.Count && Segments[last + 1].RightToLeft && Segments[last + 1].Line == Segments[start].Line)
            {
                last++;
            }

            var bothEnds = Segments[start].X + Segments[last].X + Segments[last].Width;
            for (int i = start; i <= last; i++)
            {
                Segments[i] = Segments[i] with { X = bothEnds - Segments[i].X - Segments[i].Width };
            }

            start = last;
        }
    }
}

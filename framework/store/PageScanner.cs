namespace Kelto.AppStore;

/// <summary>Walks forward through a web page from marker to marker.</summary>
public sealed class PageScanner(string page)
{
    private int position;

    /// <summary>Moves past each marker in turn. If one is missing it stays where it was.</summary>
    public bool Skip(params ReadOnlySpan<string> markers)
    {
        int next = position;
        foreach (string marker in markers)
        {
            int found = page.IndexOf(marker, next, StringComparison.Ordinal);
            if (found <= 0)
            {
                return false;
            }

            next = found + marker.Length;
        }

        position = next;
        return true;
    }

    public void StepBack(int characters) => position = Math.Max(0, position - characters);

    /// <summary>The text up to the nearest of the endings, or null on a page that breaks off before one.</summary>
    public string? TakeUntil(params ReadOnlySpan<string> endings)
    {
        int end = int.MaxValue;
        foreach (string ending in endings)
        {
            int found = page.IndexOf(ending, position, StringComparison.Ordinal);
            end = found >= 0 ? Math.Min(end, found) : end;
        }

        if (end == int.MaxValue)
        {
            return null;
        }

        string text = page[position..end];
        position = end;
        return text;
    }
}

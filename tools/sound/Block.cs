/*
 * Parses a text source into headed blocks in file order, skipping blank lines and those starting
 * with #.
 */
namespace Lanterns.Sound;

/// <summary>A "[name] key=value" heading of a source file, and the lines under it as first word and rest.</summary>
internal sealed record Block(string Name, Settings Settings, List<(string Word, string Text)> Lines)
{
    public static List<Block> ReadAll(string file)
    {
        List<Block> blocks = [];
        foreach (string line in File.ReadLines(file).Select(line => line.Trim()).Where(line => line != "" && line[0] != '#'))
        {
            // Splits at the first ] only: "[a] x=1" gives "[a" and " x=1", and name[1..] then
            // drops the bracket.
            if (line[0] == '[' && line.Split(']', 2) is [var name, var settings])
            {
                blocks.Add(new Block(name[1..], new Settings(settings), []));
            }
            else if (blocks.Count > 0 && line.Split(' ', 2, StringSplitOptions.TrimEntries) is [var word, var text])
            {
                blocks[^1].Lines.Add((word, text));
            }
            else
            {
                // Reached by a line before the first heading, or by a single word with no text
                // after it.
                throw new SoundException($"{file}: cannot read \"{line}\".");
            }
        }

        return blocks;
    }
}

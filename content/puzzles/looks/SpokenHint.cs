using Kelto;

namespace Lanterns.Content.Puzzles;

/// <summary>Olive says once what to do, in a puzzle whose rules say nothing.</summary>
internal sealed class SpokenHint(string line) : Component
{
    protected override void OnStart() => AudioController.PlaySound(line);
}

namespace Lanterns.Platform;

/// <summary>A page of text over the game, where a phone's service would open a screen of its own.</summary>
public sealed class ReportSheet : Component
{
    public const string TemplatePath = "Platform/Sheet";

    public required UiText Title, Body;

    public static void Show(string title, IEnumerable<string> lines)
    {
        if (Template.Load(TemplatePath)?.Build().MakePersistent().Require<ReportSheet>() is { } sheet)
        {
            sheet.Title.Text = title;
            sheet.Body.Text = string.Join('\n', lines);
        }
    }

    public void Close() => Owner.Destroy();
}

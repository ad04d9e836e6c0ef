using Kelto;
using Kelto.Localization;

namespace Lanterns.Content.Title;

/// <summary>Has the title spoken again when the language changes, so that the new voice is heard at once.</summary>
public sealed class TitleGreeting : LocalizedWidget
{
    public const string TitleLine = "ln-1", InvitationLine = "la-1";

    private Languages.Language? spoken;

    public override void Refresh(Languages.Language any_lang)
    {
        if (spoken is not null && spoken != Languages.GetLanguage())
        {
            AudioController.StopSound(TitleLine, StreamGroup.FX);
            AudioController.StopSound(InvitationLine, StreamGroup.FX);
            AudioController.PlaySound(TitleLine, StreamGroup.FX);
        }

        spoken = Languages.GetLanguage();
    }
}

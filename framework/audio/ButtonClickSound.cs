using Kelto.Audio;

namespace Kelto;

/// <summary>Answers a tap on its object with the click sound and a short buzz, even while the game is paused.</summary>
public class ButtonClickSound : Component, IPointerClick
{
    private const long BuzzMilliseconds = 20;

    public void OnPointerClick(PointerEvent pointer) => Play();

    public void Play()
    {
        AudioControllerBase.Play(KeltoSettings.settings.click_btn_sound).IgnorePause(true).Start();
        Vibration.Vibrate(BuzzMilliseconds);
    }
}

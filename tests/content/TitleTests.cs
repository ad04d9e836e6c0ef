/*
 * Plays the game in a sandbox, works its settings panel by taps and checks what the player then
 * sees, hears and can touch. Both tests start from OpenSettings, which waits for the Play button
 * before it taps.
 */
using Kelto;
using Kelto.Localization;
using Lanterns.Tests.Framework;

namespace Lanterns.Tests.Content;

public class TitleTests
{
    [Fact]
    public void ChoosingAFlagChangesTextAndVoiceAtOnce() => Sandbox.Game(host =>
    {
        OpenSettings(host);
        host.Run(10);
        host.TapOn("LanguageArrow");
        host.Run(0.5f);
        host.TapOn("Russian");

        Assert.Subset(Fixtures.VisibleTexts().ToHashSet(), new HashSet<string> { "Настройки", "Язык: Русский", "Графика: лучшая" });
        Assert.True(AudioController.IsSoundPlaying("ln-1", StreamGroup.FX));
    });

    [Fact]
    public void SettingsTakeEffectAndThePanelLetsGoOfPlay() => Sandbox.Game(host =>
    {
        OpenSettings(host);

        Array.ForEach(["Sound", "Vibration", "Lower", "Close"], host.TapOn);
        host.Run(2);

        // The fallback volume is 1, so a 0 here can only come from a stored value.
        Assert.Equal((0, false, 1), (Prefs.GetFloat("KeltoMainVolume", 1), Vibration.IsEnabled(), Quality.Level));
        var play = Stage.Find("Play")!;
        // A panel still lying over the button would be picked in its place.
        Assert.Same(play, UiPointer.Pick(play.Rect().ScreenRect.Center));
    });

    private static void OpenSettings(TestHost host)
    {
        host.Launch();
        host.RunUntil(() => Stage.Find("Play") is not null);
        host.TapOn("SettingsButton");
        host.Run(0.5f);
    }
}

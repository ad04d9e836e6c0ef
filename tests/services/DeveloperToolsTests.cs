/*
 * Exercises the debugging aids of the game: a hidden menu reached by taps and a code, a time-scale
 * overlay, an on-screen console and a gesture demonstration. Each test runs inside a sandbox
 * callback. Those that need a scene call Start first, after which Tap, Type and Press drive the
 * interface through simulated input, and the asserts read the resulting scene, texts and settings.
 */
using Kelto;
using Kelto.Audio;
using Kelto.SceneManagement;
using Lanterns.Game;
using Lanterns.Platform;
using Lanterns.Playtest;
using Lanterns.Tests.Framework;
using Scripts_Ondrel.Debuging;

namespace Lanterns.Tests.Services;

public class DeveloperToolsTests
{
    [Fact]
    public void SixQuickTapsAndTheCodeOpenTheMenuAndCloseComesBack() => Sandbox.Game(host =>
    {
        Start(host, "Hideaway");
        Tap(host, times: 5);
        // The eight seconds must end the first series of taps. Counted together, the ten taps
        // would already have passed the six that open the code entry.
        host.Run(8);
        Tap(host, times: 5);
        Assert.Equal("Hideaway", Sight.Scene);
        Tap(host, times: 1);

        Type(host, "1234");
        Assert.Null(Stage.Find<UiScrollView>());
        // Typing adds to what the field holds, so the refused digits are cleared before the second
        // code.
        Stage.Find<UiInputField>()!.Text = "";
        Type(host, "7382");
        Assert.Equal(0, Phone.Ads.Settings.InterstitialInterval);

        Press(host, "Unlock progress");
        Press(host, "Close");
        // The interval that was 0 while the menu was open is back at 180 after Close, while the
        // unlocked progress stays.
        Assert.Equal(("Hideaway", 25, 180), (Sight.Scene, GameProgressControl.CurrentProgress, Phone.Ads.Settings.InterstitialInterval));
        Assert.DoesNotContain(host.Logged, entry => entry.Message.Contains("7382"));
    });

    [Fact]
    public void TheOverlaySliderSetsTheTimeScaleAndTheSoundsFollowIt() => Sandbox.Game(host =>
    {
        Start(host, "Hideaway");
        ServiceContainer.AddComponent<HiddenInformation.TestHelper>();
        var sound = AudioController.PlaySound("Fanfare");
        host.Step();

        // The tap lands two pixels left of 27.65 % of the width, as 0.01 + 4.1 × 0.065 = 0.2765.
        host.Tap(new(Screen.Width * (0.01f + 4.1f * 0.065f) - 2, Screen.Height * 0.47f));
        host.Run(1.5f);

        Assert.Equal(3, Time.Scale);
        Assert.False(sound.IsPlaying(), "Three seconds of sound are over in one.");
    });

    [Fact]
    public void TheConsoleFiltersAndCollapses() => Sandbox.Bare(host =>
    {
        var console = new SceneObject().Spawn().Add(new CustomConsole { Show = true });
        // Splitting at the message gives one part more than it has occurrences, so a text that
        // holds it twice gives 3 - 1 = 2.
        int Shown(string message) => console.Owner.GetInChildren<UiText>()!.Text.Split(message).Length - 1;
        Log.Warning("twice");
        Log.Warning("twice");
        Log.Error("filtered");
        host.Step();
        host.ExpectError("filtered");

        Assert.Equal((1, 0), (Shown("twice"), Shown("filtered")));
        console.Collapse = false;
        Assert.Equal(2, Shown("twice"));
    });

    [Fact]
    public void TheFingerDemonstrationStepsThroughEveryGesture() => Sandbox.Game(host =>
    {
        Start(host, "FingerDemo");
        for (int gesture = 0; gesture < 24; gesture++)
        {
            host.Press(Key.RightMouseButton);
            host.Run(0.5f);
        }

        Assert.True(Stage.Find<Test>()!.finger.IsPlaying);
    });

    /// <summary>
    /// Hideaway is registered whichever scene is launched, since it is also where the menu test
    /// returns to.
    /// </summary>
    private static void Start(TestHost host, string scene)
    {
        Stage.Register("Hideaway", () =>
        [
            new("Canvas")
            {
                Components = [new Canvas(), new HiddenInformationController()],
                Children = [new("Area") { Components = [UiRect.Stretch(), new UiImage(), new HiddenInformation()] }],
            },
        ]);
        host.LaunchInto(scene);
        host.Run(1);
    }

    private static void Tap(TestHost host, int times)
    {
        for (int i = 0; i < times; i++)
        {
            host.Tap(Screen.Size / 2);
        }
    }

    /// <summary>
    /// Posts one text event per character and checks, before Enter, that no visible text shows the
    /// code.
    /// </summary>
    private static void Type(TestHost host, string code)
    {
        host.Tap(Sight.Where(Stage.Find<UiInputField>()!.Owner));
        Array.ForEach([.. code], digit => Input.Post(InputEvent.Text(digit)));
        host.Step();
        Assert.DoesNotContain(Stage.FindAll<UiText>(), text => text.Text.Contains(code));
        Press(host, "Enter");
    }

    /// <summary>
    /// Single makes the test fail when the label is absent or shown twice, rather than tapping an
    /// arbitrary match.
    /// </summary>
    private static void Press(TestHost host, string label)
    {
        host.Tap(Sight.Where(Stage.FindAll<UiText>().Single(text => text.Text == label).Owner));
        host.Run(0.5f);
    }
}

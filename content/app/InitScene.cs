using Kelto;
using Kelto.SceneManagement;
using Lanterns.Content.Ui;
using Lanterns.Platform;

namespace Lanterns.Content.Startup;

/// <summary>The first moment of the app. It looks just like the fade screen, which takes over from it unnoticed.</summary>
public static class InitScene
{
    // A fixed id, so that each start moves the one reminder on to the next afternoon.
    private const int ReminderId = 1, ReminderMinutesAfterMidnight = 17 * 60;

    [SceneRecipe(SceneLoaderBase.zero_scene)]
    public static SceneObject[] Build() =>
    [
        FlatCamera(3.6f, FadeScreen.Night),
        Kit.Layer("Canvas", 0, LanternGarland.Build(out _)),
        new SceneObject("Reminder").With(new NotificationBuilder
        {
            info = new() { id = ReminderId, targetTime = ReminderMinutesAfterMidnight },
            localizedText =
            [
                new(SystemLanguage.English, "Toffee is waiting!", "The jetpack is charged. Shall we look for the lanterns?"),
                new(SystemLanguage.Russian, "Тоффи ждёт!", "Ранец заряжен. Поищем фонарики?"),
            ],
        }),
    ];
}

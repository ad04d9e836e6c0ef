using System.Text.Json;
using Kelto;
using Lanterns.Platform;
using Lanterns.Tests.Framework;

namespace Lanterns.Tests.Services;

/// <summary>The real start-up and services, among empty scenes of the game's names.</summary>
public static class ServiceFixtures
{
    public static HouseAds Ads => (HouseAds)Phone.Ads;

    public static LocalClassBridge Bridge => (LocalClassBridge)Phone.Bridge;

    public static void LaunchAmongEmptyScenes(this TestHost host)
    {
        foreach (string name in new[] { "MainMenu", "SelectLevelMenu", "City", "Minigame5" })
        {
            Stage.Register(name, () => []);
        }

        host.Launch();
        host.Step(2);
    }

    /// <summary>Launches, and goes on to the map with adverts loaded.</summary>
    public static void ReachMap(this TestHost host)
    {
        host.LaunchAmongEmptyScenes();
        host.Settle();
        host.RunUntil(() => AdsManager.current is not null);
        host.Go("SelectLevelMenu");
    }

    /// <summary>The events that one sink has written, each as its name and its fields in JSON.</summary>
    public static string[] Analytics(string sink)
    {
        string path = Path.Combine(App.DataFolder, "analytics.jsonl");
        return
        [
            .. (File.Exists(path) ? File.ReadLines(path) : []).Select(Json.Parse<JsonElement>)
                .Where(line => line.GetProperty("sink").GetString() == sink)
                .Select(line => $"{line.GetProperty("event")} {line.GetProperty("fields")}"),
        ];
    }
}

/*
 * Holds the offers in one static list, created on first use and kept sorted so that a round can
 * walk it backwards from the highest priority. CheckAllOffers asks a copy of the list, drops
 * offers that have become invalid and stops at the first one that does not skip. It then records
 * two scenes for the way back: the target that an offer displaced, and the last scene left that
 * belongs to no offer. Code that completes an offer reads the first of these to carry on.
 */
namespace Kelto.SceneManagement;

// The registry of offers, which a transition consults while the screen is dark.
public partial class SceneLoaderBase
{
    private static List<ISceneOffer>? offers_list;
    private static string? suspended_scene;
    private static string previous_scene = none_scene;

    /// <summary>Sorted by rising priority.</summary>
    private static List<ISceneOffer> Offers => offers_list ?? InitializeSceneOffers();

    /// <summary>The scene that was asked for while an offer's scene is shown in its place.</summary>
    public static string? GetSuspendedSceneName() => suspended_scene;

    /// <summary>The last scene left that was not an offer's.</summary>
    public static string GetPreviousSceneName() => previous_scene;

    /// <summary>Starts the registry with one of each class marked <see cref="InitializeSceneOfferAttribute"/>.</summary>
    public static List<ISceneOffer> InitializeSceneOffers()
    {
        // The field is set before any offer is created, so a constructor that reaches the registry
        // finds this list instead of starting the initialization again.
        var offers = offers_list = new List<ISceneOffer>(4);
        foreach (var (type, _) in Discovery.Types<InitializeSceneOfferAttribute>())
        {
            Channel.Guard("create offer", () => CreateOffer(type, offers));
        }

        offers.Sort(SortByPriority);
        Channel.Log("Initialize Scene Offers count: " + offers.Count);
        return offers;
    }

    public static void AddOffer(ISceneOffer offer)
    {
        // Adding the same offer twice has no effect. The list is sorted after each addition
        // because CheckAllOffers relies on its order.
        if (!offer.IsEmpty() && !Offers.Contains(offer))
        {
            Offers.Add(offer);
            Offers.Sort(SortByPriority);
            LogOffer(offer, "Add Scene Offer: ");
        }
    }

    public static void RemoveOffer(ISceneOffer? offer)
    {
        // Looks at the field, not the property, so that a removal does not create the whole
        // registry first.
        if (offer is not null && offers_list is not null)
        {
            LogOffer(offer, "Remove Scene Offer: ");
            offers_list.Remove(offer);
        }
    }

    public static T? FindOffer<T>() where T : class => Offers.OfType<T>().FirstOrDefault();

    public static void RemoveOffers<T>()
    {
        // Copied before the loop, since RemoveOffer changes the list being filtered.
        foreach (var offer in offers_list?.Where(offer => offer is T).Reverse().ToArray() ?? [])
        {
            RemoveOffer(offer);
        }
    }

    /// <summary>Asks the offers from the highest priority down until one does more than skip.</summary>
    public static OfferReply CheckAllOffers(string current_scene, string target_scene)
    {
        Channel.Log(Offers.Count == 0 ? "Check Scene Offers skipped, offers not found" : "Check Scene Offers found: " + Offers.Count);
        var reply = OfferReply.Skipped;

        // A copy, since an offer may add or remove offers while it is asked.
        foreach (var offer in Enumerable.Reverse(Offers).ToArray())
        {
            // An offer that throws leaves the reply at Skipped, so the next one is still asked.
            Channel.Guard("offer", () => reply = Ask(offer, current_scene, target_scene));
            if (reply != OfferReply.Skipped)
            {
                LogOffer(offer, reply == OfferReply.ShownNoAds ? $"Scene Offer redirect to {GetTargetSceneName()}: " : "Scene Offer Shown with Ads: ");
                break;
            }
        }

        // The parameter still holds the scene first asked for, even though the offer has changed
        // the loader's target. Going from A to B with an offer that redirects to C, this keeps B
        // and the previous scene becomes A. Other replies clear it.
        suspended_scene = reply == OfferReply.ShownNoAds ? target_scene : null;
        TrySetPreviousSceneName(current_scene);
        if (reply == OfferReply.Skipped)
        {
            Channel.Log("All Offers are checked and skipped");
        }

        return reply;
    }

    public static bool TrySetPreviousSceneName(string scene)
    {
        // An offer's scene is not recorded, so after A, offer, B the previous scene is still A.
        // Without a registry, any scene is recorded.
        if (offers_list?.Exists(offer => offer.OfferScene() == scene) ?? false)
        {
            return false;
        }

        previous_scene = scene;
        return true;
    }

    /// <summary>
    /// Ascending, so 40 sorts before 80 and the reversed walk asks 80 first. List.Sort is not
    /// stable: offers of equal priority have no guaranteed order.
    /// </summary>
    public static int SortByPriority(ISceneOffer x, ISceneOffer y) => x.priority.CompareTo(y.priority);

    public static void LogOffer(int index, string message) => LogOffer(Offers[index], message);

    private static void LogOffer(ISceneOffer offer, string message)
    {
        if (Channel.IsEnabled())
        {
            Channel.Log($"{message}{offer.GetType().Name}:{offer.OfferScene()}");
        }
    }

    private static void CreateOffer(Type type, List<ISceneOffer> offers)
    {
        if (Activator.CreateInstance(type) is not ISceneOffer offer)
        {
            Channel.Error($"Offer {type.FullName} are not ISceneOffer");
        }
        else if (!offer.IsEmpty())
        {
            offers.Add(offer);
        }
    }

    private static OfferReply Ask(ISceneOffer offer, string current_scene, string target_scene)
    {
        if (offer.IsValid())
        {
            return offer.TryShow(current_scene, target_scene);
        }

        LogOffer(offer, "Check Scene Offers removed invalid: ");
        // Changes the live list, which is possible during a round because CheckAllOffers walks a
        // copy.
        Offers.Remove(offer);
        return OfferReply.Skipped;
    }
}

using System.Text;

namespace Velkarion;

/// <summary>What the reward codes of customer service stand for.</summary>
public static class CustomerServiceRewards
{
    /// <summary>
    /// The most rewards that one reply grants. Support staff hand out a few at a time; a reply that holds more than this is
    /// broken or forged, and the rest of it is left out rather than granted without end.
    /// </summary>
    public const int MostRewardsAReply = 100;

    private const int ShortestName = 2;

    /// <summary>Grants the rewards, then saves once. Returns their names, one a line; null when none grants anything.</summary>
    public static string? Grant(IReadOnlyList<TypeValueObj> rewards)
    {
        if (rewards.Count > MostRewardsAReply)
            World.Current.Log.Warning($"Customer service sent {rewards.Count} rewards; the first {MostRewardsAReply} are granted.");

        var names = new StringBuilder();
        bool granted = false;
        foreach (var reward in rewards.Take(MostRewardsAReply))
        {
            string? name = Apply(reward.value);
            granted |= name != null;
            if (names.Length == 0)
                names.Append(name);
            else if (name?.Length >= ShortestName)
                names.Append('\n').Append(name);
        }

        if (!granted)
            return null;

        SaveDataUtility.Save();
        Account.Instance.m_shopbuyjewel = true;
        return names.ToString();
    }

    /// <returns>The reward's name; null for an unknown code, which grants nothing.</returns>
    private static string? Apply(int code) => code switch
    {
        1 => Carats(300),
        2 => Carats(550),
        3 => Carats(1200),
        4 => Carats(3900),
        5 => Carats(7000),
        6 => Carats(17000),
        7 => Bundle(0, "reward_bundle"),
        8 => Bundle(1, "reward_bundle_grand"),
        9 => Bundle(2, "reward_bundle_starter"),
        12 => NoAdvertisements(),
        _ => null,
    };

    private static string Carats(int amount)
    {
        Account.Instance.AddCoin(amount);
        return FormattableString.Invariant($"{Text("Carat")} +{amount}");
    }

    private static string Bundle(int bundle, string nameKey)
    {
        Account.Instance.AddPackage(bundle);
        return Text(nameKey);
    }

    private static string NoAdvertisements()
    {
        Account.Instance.m_adfree = true;
        AdMgr._Instance.Destroy_Squarebanner();
        return Text("reward_adfree");
    }

    private static string Text(string key) => World.Current.Localization.Get(key);
}

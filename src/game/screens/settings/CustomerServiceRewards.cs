using System.Text;

namespace Velkarion;

/// <summary>What the reward codes of customer service stand for.</summary>
public static class CustomerServiceRewards
{
    private const int ShortestName = 2;

    /// <summary>Grants each reward and saves after it. Returns their names, one a line; null when none grants anything.</summary>
    public static string? Grant(IEnumerable<TypeValueObj> rewards)
    {
        var names = new StringBuilder();
        bool granted = false;
        foreach (var reward in rewards)
        {
            string? name = Apply(reward.value);
            granted |= name != null;
            SaveDataUtility.Save();
            Account.Instance.m_shopbuyjewel = true;
            if (names.Length == 0)
                names.Append(name);
            else if (name?.Length >= ShortestName)
                names.Append('\n').Append(name);
        }

        return granted ? names.ToString() : null;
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
        Account.Instance.IncreaseCoin(amount);
        return FormattableString.Invariant($"{Text("Carat")} +{amount}");
    }

    private static string Bundle(int bundle, string nameKey)
    {
        Account.Instance.IncreasePackage(bundle);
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

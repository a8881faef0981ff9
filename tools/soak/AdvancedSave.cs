/*
 * Fills an account with random progress that fits together, drawing from the given Random so that
 * a seed can repeat it.
 */
namespace Velkarion.Tools;

/// <summary>A player somewhere along the way, often at an edge: the last stage, no carats, a gauge about to fill.</summary>
internal static class AdvancedSave
{
    public static void Arrange(Account account, Random random)
    {
        // All the candidates are drawn before one is picked, so each call uses up equally many
        // numbers here. A result of 0 skips the loop below.
        int cleared =
            random.OneOf(random.Next(1, 30), random.Next(95, 130), random.Next(Account.max_stage), Account.max_stage - 1);
        for (int stage = 1; stage <= cleared; stage++)
            account.SetMapStarData(new(stage, random.Next(1, 4)));
        account.Last_ClearStageNum = cleared;
        account.m_firstAttendance = false;
        // Next stays below its bound, so the gauge starts at most one star short of full.
        account.m_currentstarcount = random.Next(Account.reward_star);
        account.m_currentstarcount_mode = random.Next(Account.reward_star_mode);
        account.m_myjewel = random.OneOf(0, random.Next(1000), 50_000);
        account.m_myplusballcount = random.OneOf(0, 1, 40);
        account.m_mythunderballcount = random.OneOf(0, 1, 40);
        account.m_use_millile = random.Next(Account.SkinCount) + 1;
        // The skin in use must also be owned.
        account.m_shop_millile[account.m_use_millile] = true;
        account.m_lastserviceslogin = random.OneIn(2);
        account.m_adfree = random.OneIn(8);
    }
}

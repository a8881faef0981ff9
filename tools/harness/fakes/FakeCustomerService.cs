/*
 * Answers posts on the spot, with a new name for one path and the waiting rewards for any other.
 * Requests also keeps the posts that got null because the server was unreachable.
 */
using System.Text.Json;

namespace Velkarion.Tools;

internal sealed class FakeCustomerService : ICustomerServiceServer
{
    public bool IsReachable { get; set; } = true;

    /// <summary>The name that it hands out.</summary>
    public string Name { get; set; } = "PLAYER-0001";

    /// <summary>The reward codes that it holds, until they are asked for.</summary>
    public List<int> Rewards { get; } = [];

    public List<(string Path, string Json)> Requests { get; } = [];

    public string? Post(string path, string json, TimeSpan timeout)
    {
        Requests.Add((path, json));
        if (!IsReachable)
            return null;
        if (path == "/request/csNameCreate")
            return JsonSerializer.Serialize(new { result = 0, csName = Name });

        // ConvertAll makes a new list, so clearing Rewards does not empty the reply, and the next
        // request gets none.
        var rewards = Rewards.ConvertAll(code => new TypeValueObj("gift", code));
        Rewards.Clear();
        return JsonSerializer.Serialize(new { result = 0, rewards });
    }
}

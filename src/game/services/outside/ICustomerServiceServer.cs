namespace Velkarion;

public interface ICustomerServiceServer
{
    /// <summary>
    /// Posts a JSON text and waits, never longer than <paramref name="timeout"/>, for the reply's body, whatever its status.
    /// Null when none came.
    /// </summary>
    string? Post(string path, string json, TimeSpan timeout);
}

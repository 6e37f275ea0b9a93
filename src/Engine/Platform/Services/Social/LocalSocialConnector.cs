namespace Nimbral.Engine;

public enum SocialOutcomeKind { Success, Cancel, Error }

/// <summary>How one request is answered: success with a value, a cancel, or an error with its message.</summary>
public readonly record struct SocialOutcome(SocialOutcomeKind kind, object? value = null, string message = "")
{
    public static SocialOutcome Success(object? value = null) => new(SocialOutcomeKind.Success, value);
    public static SocialOutcome Cancel() => new(SocialOutcomeKind.Cancel);
    public static SocialOutcome Error(string message) => new(SocialOutcomeKind.Error, null, message);
}

/// <summary>
/// The connector of this build: there is no network, so every request ends in its error handler with
/// <see cref="NO_NETWORK"/>, unless a test queued another answer for that request.
/// </summary>
public sealed class LocalSocialConnector : ISocialConnector
{
    public const string NO_NETWORK = "no network";

    readonly Dictionary<SocialRequest, Queue<SocialOutcome>> script = new();
    readonly List<SocialRequest> asked = new();

    /// <summary>Queues the answer to the next request of this kind.</summary>
    public LocalSocialConnector Next(SocialRequest request, SocialOutcome outcome)
    {
        if (!script.TryGetValue(request, out var q)) script[request] = q = new Queue<SocialOutcome>();
        q.Enqueue(outcome);
        return this;
    }

    /// <summary>The requests made in this run, in order.</summary>
    public IReadOnlyList<SocialRequest> Asked => asked;

    public void SignIn(SocialHandlers<string> handlers) => Answer(SocialRequest.SignIn, handlers, "");
    public void Share(SocialPost post, SocialHandlers<string> handlers) => Answer(SocialRequest.Share, handlers, "");
    public void Invite(string message, IReadOnlyList<string> friendIds, SocialHandlers<int> handlers) => Answer(SocialRequest.Invite, handlers, friendIds?.Count ?? 0);
    public void Like(string pageId, SocialHandlers<bool> handlers) => Answer(SocialRequest.Like, handlers, true);
    public void GetFriends(SocialHandlers<SocialFriend[]> handlers) => Answer(SocialRequest.GetFriends, handlers, []);
    public void GetProfilePicture(string userId, SocialHandlers<byte[]> handlers) => Answer(SocialRequest.GetProfilePicture, handlers, []);

    void Answer<T>(SocialRequest request, SocialHandlers<T>? handlers, T fallback)
    {
        asked.Add(request);
        var outcome = script.TryGetValue(request, out var q) && q.Count > 0 ? q.Dequeue() : SocialOutcome.Error(NO_NETWORK);
        Debug.Log($"Social: {request} → {outcome.kind}{(outcome.kind == SocialOutcomeKind.Error ? " (" + outcome.message + ")" : "")}.");
        if (handlers is null) return;
        ServiceQueue.Later(() =>
        {
            switch (outcome.kind)
            {
                case SocialOutcomeKind.Success: handlers.onSuccess?.Invoke(outcome.value is T v ? v : fallback); break;
                case SocialOutcomeKind.Cancel: handlers.onCancel?.Invoke(); break;
                default: handlers.onError?.Invoke(outcome.message); break;
            }
        });
    }
}

/*
 * Holds messages in memory, in one mailbox per hashed push token, until the device fetches them by
 * long polling. Register ties a token to an account, Send queues a message, Listen waits for one
 * and Take empties the mailbox. A waiting poll and a sender meet in the mailbox's Arrival task.
 * ForgetOldMessages has to be called from time to time to drop stale messages and idle mailboxes.
 */
using Ravelund.Server.Net;
using Ravelund.Server.Players;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Social;

/// <summary>The stand-in for a push service: a mailbox for each push token, which the device empties over HTTP.</summary>
sealed class PushService(Documents<int, Account> accounts, Outbox outbox, TimeProvider time) : IService
{
    public static readonly TimeSpan PollLength = TimeSpan.FromSeconds(25);

    static readonly TimeSpan MessageLife = TimeSpan.FromMinutes(1);
    /// <summary>
    /// The grace between two polls, during which a device still counts as listening.
    /// </summary>
    static readonly TimeSpan TimeBetweenPolls = TimeSpan.FromSeconds(5);

    readonly Dictionary<string, Mailbox> mailboxes = [];

    public void Route(Router router) => router.Answer<SetUserPnTokenRequest, SetUserPnTokenResponse>(Register);

    public bool IsListening(Account account) =>
        account.PushTokenHash is { } key && mailboxes.TryGetValue(key, out var mailbox) && time.GetUtcNow() < mailbox.ListeningUntil;

    /// <summary>
    /// An account without a token gets nothing. The delivery is handed to the outbox, and the
    /// mailbox is looked up only when that action runs.
    /// </summary>
    public void Send(Account recipient, Dictionary<string, string> message)
    {
        if (recipient.PushTokenHash is not { } key)
            return;
        outbox.Add(() =>
        {
            var mailbox = MailboxOf(key);
            mailbox.Messages.Add((message, time.GetUtcNow()));
            // Wakes the polls that wait on this task. The Try form matters, because a second
            // message may arrive before a new poll has replaced the completed task.
            mailbox.Arrival?.TrySetResult();
        });
    }

    /// <summary>A task that ends when there is a message for the token, or when the poll has lasted long enough.</summary>
    public Task Listen(string token, CancellationToken hungUp)
    {
        var mailbox = MailboxOf(Secrets.Hash(token));
        // With a 25-second poll and 5 seconds of grace, the device counts as listening for 30
        // seconds. The window outlasts the poll, so the clean-up does not drop a mailbox that is
        // still being waited on.
        mailbox.ListeningUntil = time.GetUtcNow() + PollLength + TimeBetweenPolls;
        if (mailbox.Messages.Count > 0)
            return Task.CompletedTask;
        // An arrival still pending is shared, so one message wakes every open poll. Running
        // continuations asynchronously keeps the pollers' code from running inside the sender's
        // call.
        if (mailbox.Arrival is not { Task.IsCompleted: false })
            mailbox.Arrival = new(TaskCreationOptions.RunContinuationsAsynchronously);
        mailbox.Polls.RemoveAll(poll => poll.IsCompleted);
        // On timeout this task fails with a TimeoutException, and on hang-up it is cancelled, so
        // the caller must expect it to end in those ways too.
        mailbox.Polls.Add(mailbox.Arrival.Task.WaitAsync(PollLength, time, hungUp));
        return mailbox.Polls[^1];
    }

    /// <summary>
    /// False once a message waits, since the poll is then ending. Asking does not create a mailbox
    /// for an unknown token.
    /// </summary>
    public bool IsHoldingPoll(string token) =>
        mailboxes.GetValueOrDefault(Secrets.Hash(token)) is { Messages.Count: 0, HasOpenPoll: true };

    // A restarted game may be polling again before the hang-up of its last run is noticed.
    public void HangUp(string token)
    {
        // Ends the listening window at once, unless another poll for the same token is still open.
        if (MailboxOf(Secrets.Hash(token)) is { HasOpenPoll: false } mailbox)
            mailbox.ListeningUntil = default;
    }

    public List<Dictionary<string, string>> Take(string token)
    {
        var mailbox = MailboxOf(Secrets.Hash(token));
        // Copies the messages before clearing, so each is handed out once.
        var messages = mailbox.Messages.ConvertAll(waiting => waiting.Message);
        mailbox.Messages.Clear();
        return messages;
    }

    public void ForgetOldMessages()
    {
        var now = time.GetUtcNow();
        foreach (var (key, mailbox) in mailboxes)
        {
            mailbox.Messages.RemoveAll(waiting => now - waiting.SentAt > MessageLife);
            // A mailbox goes only when it is empty and its window is over. Removing entries while
            // enumerating a Dictionary is allowed in modern .NET.
            if (mailbox.Messages.Count == 0 && now > mailbox.ListeningUntil)
                mailboxes.Remove(key);
        }
    }

    // A device that has switched accounts must get no more messages for the old one.
    SetUserPnTokenResponse Register(Account account, SetUserPnTokenRequest request)
    {
        if (string.IsNullOrEmpty(request.pnToken))
            return new();
        var key = Secrets.Hash(request.pnToken);
        // The registering account may itself be among the former holders, so its own token must be
        // set after this loop.
        foreach (var former in accounts.All.Where(other => other.PushTokenHash == key))
            accounts.Edit(former.Id).PushTokenHash = null;
        account.PushTokenHash = key;
        return new() { success = true };
    }

    Mailbox MailboxOf(string key)
    {
        mailboxes.TryAdd(key, new());
        return mailboxes[key];
    }

    sealed class Mailbox
    {
        public List<(Dictionary<string, string> Message, DateTimeOffset SentAt)> Messages { get; } = [];
        public TaskCompletionSource? Arrival { get; set; }
        public List<Task> Polls { get; } = [];

        public bool HasOpenPoll => Polls.Exists(poll => !poll.IsCompleted);

        public DateTimeOffset ListeningUntil { get; set; }
    }
}

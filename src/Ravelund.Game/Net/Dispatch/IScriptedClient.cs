namespace Ravelund.Game.Net;

/// <summary>A player without screens that has a connection manager of its own, as the stress test's clients do.</summary>
public interface IScriptedClient : IPushReceiver
{
    string userName { get; }
}

namespace Ravelund.Game.Home;

/// <summary>A payment as the store reports it. The receipt is JSON with the members "Store" and "Payload".</summary>
public sealed record Purchase(string ProductId, string TransactionId, string Receipt, decimal LocalizedPrice, string IsoCurrencyCode);

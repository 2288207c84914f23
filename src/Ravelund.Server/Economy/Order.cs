namespace Ravelund.Server.Economy;

/// <summary>A purchase from the stand-in store that has been credited.</summary>
sealed record Order(string Id, int UserId, int PackageId);

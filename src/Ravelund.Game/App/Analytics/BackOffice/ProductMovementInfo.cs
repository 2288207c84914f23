/*
 * Holds one movement of a product and turns it into the CustomParams that
 * BackOffice.ProductMovement sends. Keys are the property names through nameof, except that
 * BundleVersion goes out as "BundleVer", so renaming a property changes its key.
 */
namespace BackOfficeSDK;

/// <summary>One movement of an in-game product.</summary>
public sealed record ProductMovementInfo
{
    public string? ProductType { get; init; }
    public long ProductAmount { get; init; }
    public long ProductBalance { get; init; }
    public string? Action { get; init; }
    public string? TriggerId { get; init; }
    public string? TriggerSourceId { get; init; }
    public long UserCost { get; init; }
    public int LevelId { get; init; }
    public int? SecondaryLevelId { get; init; }
    public int BundleVersion { get; init; }
    public bool IsDepositorClient { get; init; }

    public CustomParams toCustomParams()
    {
        var bag = new CustomParams();
        bag.PutString(nameof(ProductType), ProductType);
        bag.PutLong(nameof(ProductAmount), ProductAmount);
        bag.PutLong(nameof(ProductBalance), ProductBalance);
        bag.PutString(nameof(Action), Action);
        bag.PutString(nameof(TriggerId), TriggerId);
        bag.PutString(nameof(TriggerSourceId), TriggerSourceId);
        bag.PutLong(nameof(UserCost), UserCost);
        bag.PutInt(nameof(LevelId), LevelId);
        bag.PutInt("BundleVer", BundleVersion);
        bag.PutBool(nameof(IsDepositorClient), IsDepositorClient);
        // The one value that can be left out: null adds no key here, while a null string above
        // still puts its key, with nothing after the "=".
        bag.PutIfSet(nameof(SecondaryLevelId), SecondaryLevelId);
        return bag;
    }
}

namespace Ravelund.Game.Home;

/// <summary>What a locker costs and how it is shown.</summary>
public static class LockerRules
{
    /// <summary>The gems for the rest of a running timer: its share of the full price, and never nothing.</summary>
    public static int GemsToFinish(UserLockerInfo locker, int secondsRemains)
    {
        var share = MathF.Ceiling((float)locker.gemsPriceToOpen * secondsRemains / Math.Max(locker.secondsToOpen, 1));
        return share < 1 ? 1 : (int)MathF.Min(share, locker.gemsPriceToOpen);
    }

    /// <summary>The free locker opens as a tin one, and the pin locker as a bronze one.</summary>
    public static LockerTypeEnum OpensAs(LockerTypeEnum type) => type switch
    {
        LockerTypeEnum.LOCKER_TYPE_FREE => LockerTypeEnum.LOCKER_TYPE_TIN,
        LockerTypeEnum.LOCKER_TYPE_PIN => LockerTypeEnum.LOCKER_TYPE_BRONZE,
        _ => type,
    };

    /// <summary>The closed locker, or with a suffix its "_body" or "_door".</summary>
    public static Sprite? Picture(LockerTypeEnum type, string part = "") =>
        Sprite.Named($"lockers/{Utils.LockerTypeEnumToString(type)}{part}");
}

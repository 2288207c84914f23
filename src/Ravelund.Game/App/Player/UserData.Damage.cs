namespace Ravelund.Game.App;

// Damage is stored as soon as it is done and reported from the home screen, so that quitting in mid-match heals nobody.
public sealed partial class UserData
{
    const string DamagedIdsKey = "pendingUserCardsDamagesIds";
    const string DamagesKey = "pendingUserCardsDamages";

    /// <summary>Records a card's new total damage for the next report.</summary>
    public void AddPendingUserCardDamage(int id, int damage)
    {
        // Added to what is stored, not to this run's damage alone: the last run's unreported damage would otherwise be lost here.
        var pending = ReadPendingDamages(tellMismatch: false);
        pending[id] = damage;
        StorePendingDamages(pending);
    }

    public void HandlePendingUserCardsDamages()
    {
        var sent = ReadPendingDamages(tellMismatch: true);
        if (sent.Count == 0)
            return;

        var report = new UpdateUserCardsDamageRequest();
        report.cardsDamage.AddRange(sent.Select(entry => new UserCardDamage { cardId = entry.Key, damage = entry.Value }));
        CommManager.GetInstance().Request<UpdateUserCardsDamageResponse>(report, reply =>
        {
            // Only the pairs that were sent: a card hurt again while the report was on its way would otherwise be healed for good.
            // Any reply that decodes settles them, whatever its error: the server reads every report that it answers with a body, and
            // refuses one that it cannot take (no good session) with no body, which keeps them for the next report.
            if (reply != null)
                StorePendingDamages(new(ReadPendingDamages(tellMismatch: false).Except(sent)));
        }, callbackOnDisconnect: false);
    }

    /// <summary>The stored pairs; two arrays of unequal length count as none, and are replaced by the next damage.</summary>
    static OrderedDictionary<int, int> ReadPendingDamages(bool tellMismatch)
    {
        var (ids, damages) = (StoredArrays.Get(DamagedIdsKey), StoredArrays.Get(DamagesKey));
        if (ids.Length == damages.Length)
            return new(ids.Zip(damages, KeyValuePair.Create).DistinctBy(entry => entry.Key));
        if (tellMismatch && ids.Length > 0)
            Log.Warning($"HandlePendingUserCardsDamages: mismatch ids-damages count ({ids.Length},{damages.Length})");
        return [];
    }

    static void StorePendingDamages(OrderedDictionary<int, int> pending)
    {
        if (pending.Count == 0)
        {
            Prefs.Delete(DamagedIdsKey);
            Prefs.Delete(DamagesKey);
            return;
        }
        StoredArrays.Set(DamagedIdsKey, pending.Keys);
        StoredArrays.Set(DamagesKey, pending.Values);
    }
}

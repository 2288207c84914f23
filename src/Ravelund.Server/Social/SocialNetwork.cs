/*
 * Keeps the members of the social network and the devices signed in to each, all in the database.
 * SignIn registers an unknown name or checks the password hash of a known one, then issues a
 * token. HolderOf and HasSignedIn later find the member by that token or confirm the device, and
 * OwnerOf leads from an identity to its game account.
 */
using Ravelund.Server.Players;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Social;

/// <summary>The stand-in for a social network: its members, and which device has signed in as which.</summary>
sealed class SocialNetwork(Database database)
{
    const int FirstId = 100_001;

    public IEnumerable<SocialIdentity> Members => database.Identities.All;

    /// <summary>
    /// The name is put in upper case so that every spelling that SignIn treats as equal gets the
    /// same salt.
    /// </summary>
    public string SaltFor(string name) => Secrets.Sign(database.Server[ServerState.Key].Secret, $"salt {name.ToUpperInvariant()}");

    /// <summary>Signs a device in, and a new name up. Null when the password is not that name's.</summary>
    public (string Id, string AccessToken)? SignIn(string name, string passwordHash, string deviceId)
    {
        // Ids follow the member count: the first is 100001, the next 100002. They stay unique only
        // as long as members are not removed. A new member passes the password check below with
        // the hash just stored.
        var member = Members.FirstOrDefault(known => known.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?? database.Identities.Add(new($"{FirstId + database.Identities.All.Count}", name, passwordHash));
        if (!Secrets.AreEqual(member.PasswordHash, passwordHash))
            return null;
        var token = Secrets.NewToken();
        // Only the hash is stored. A device has one entry per member, so signing in again replaces
        // its earlier token.
        database.Identities.Edit(member.Id).SignIns[Device.KeyOf(deviceId)] = Secrets.Hash(token);
        return (member.Id, token);
    }

    public void SignOut(SocialIdentity member, string accessToken)
    {
        var hash = Secrets.Hash(accessToken);
        // The token must belong to this member, as HolderOf establishes; First throws if no entry
        // matches.
        database.Identities.Edit(member.Id).SignIns.Remove(member.SignIns.First(signIn => signIn.Value == hash).Key);
    }

    public SocialIdentity? HolderOf(string accessToken)
    {
        var hash = Secrets.Hash(accessToken);
        return Members.FirstOrDefault(member => member.SignIns.ContainsValue(hash));
    }

    public SocialIdentity? Find(string id) => database.Identities.Find(id);

    public bool HasSignedIn(string deviceKey, string? socialId) => Find(socialId ?? "")?.SignIns.ContainsKey(deviceKey) == true;

    public Account? OwnerOf(string socialId) => database.Accounts.All.FirstOrDefault(account => account.SocialId == socialId);
}

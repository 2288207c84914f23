/*
 * Turns the force of a kick into energy and back by a table of force bands read from XML. Init
 * fills the table from the kept copy or, failing that, the built-in one, and a development build
 * may replace it later with a fetched copy. Until Init has run the table is empty, and both
 * lookups give their fallback answers. The kick counts don't use the table: they divide by the
 * fixed price.
 */
using System.Xml;
using System.Xml.Linq;

namespace Ravelund.Game.Match;

/// <summary>What kicks cost in energy: a table by force and kind, and the flat price that is really charged.</summary>
public sealed class KicksEnergyCostManager
{
    public const int EnergyPerKickFixed = 40;

    const string FileName = "KicksCosts.xml";
    const float UnlimitedForce = 120;

    public float version;

    List<Kick> kicks = [];

    public enum KickType
    {
        Shoot,
        Jump,
        TopSpin,
        SideSpin,
        BackSpin,
    }

    public static KicksEnergyCostManager GetInstance() => Instances.GetOrCreate<KicksEnergyCostManager>();

    public static int GetKicksCount(float energy) => Maths.RoundToInt(energy / EnergyPerKickFixed);

    /// <summary>
    /// A maximum that rounds to no kicks gives 0 instead of a division by zero. With 200 of 400
    /// energy it is 5 / 10 = 0.5.
    /// </summary>
    public static float GetKicksLeftNorm(float energy, float maxEnergy) =>
        GetKicksCount(maxEnergy) is > 0 and var all ? (float)GetKicksCount(MathF.Max(0, energy)) / all : 0;

    public void Init(bool updateFromDevServerFlag)
    {
        Load(RemoteXml.ReadKept(FileName) ?? BuiltIn());
        if (updateFromDevServerFlag && GameSettings.Current is { DevBuild: true, QABuild: false })
            GameManager.GetInstance().StartRoutine(Refresh());
    }

    /// <summary>
    /// A price of 0 matches no band, as 0 &lt; energy &lt;= 0 can't hold, so the division never
    /// meets a zero price.
    /// </summary>
    public float GetKickMaxForceForEnergy(KickType kickType, float energy) =>
        kicks.Find(band => band.PaysFor(kickType, energy)) is { } found ? energy / found.GetEnergyMultiplier(kickType) : UnlimitedForce;

    public float GetKickEnergyCost(KickType kickType, float force)
    {
        if (kicks.Find(band => band.Covers(force)) is { } found)
            return found.GetEnergyMultiplier(kickType) * force;
        Log.Warning($"No kick energy per force info found for force: {force}");
        // Without a band the price is 1 per unit, so the cost equals the force.
        return force;
    }

    static XElement? BuiltIn()
    {
        try
        {
            return UtilsEngine.ParseXml(ContentLibrary.Current.ReadText($"settings/{FileName}") ?? "");
        }
        catch (XmlException)
        {
            Log.Error($"Failed to load {FileName}");
            return null;
        }
    }

    IEnumerable<Wait> Refresh()
    {
        // The asset server's address is chosen later in the start-up.
        while (CommManager.GetInstance().assetsDomain.Length == 0)
            yield return Wait.NextFrame;
        Log.Info($"<color=red>Reloading {FileName} from dev server</color>");
        RemoteXml.Fetch($"{CommManager.GetInstance().assetsDomain}/{FileName}", FileName, root => Load(root ?? BuiltIn()));
    }

    /// <summary>
    /// Replaces the whole table. A null root empties it but leaves the last version standing.
    /// </summary>
    void Load(XElement? root)
    {
        if (Utils.TryParse(root?.Attribute("version")?.Value, out float stated))
            version = stated;
        kicks = [.. root?.Elements().Select(Kick.Read) ?? []];
    }

    /// <summary>A band of forces, above its least and up to its most, with a price per unit of force for each kind of kick.</summary>
    public sealed record Kick(int forceMin, int forceMax, float shoot, float jump, float topSpin, float sideSpin)
    {
        /// <summary>
        /// The number is the band's position from 0, used only in the message. A field that can't
        /// be read becomes 0.
        /// </summary>
        public static Kick Read(XElement band, int number)
        {
            return new(Get<int>("forceMin"), Get<int>("forceMax"), Price("shoot"), Price("jump"), Price("topSpin"), Price("sideSpin"));

            float Price(string name) => Get<float>(name);

            T Get<T>(string name) where T : struct, INumber<T> =>
                UtilsEngine.GetXmlAttr(band, name, out T value, $"Missing field in ad {number}:") ? value : T.Zero;
        }

        /// <summary>
        /// The lower bound is excluded so that adjoining bands don't overlap: with 0 to 10 and 10
        /// to 20, a force of 10 falls to the first.
        /// </summary>
        public bool Covers(float force) => forceMin < force && force <= forceMax;

        /// <summary>Whether the energy falls into this band's prices for a kind of kick.</summary>
        public bool PaysFor(KickType kickType, float energy) =>
            GetEnergyMultiplier(kickType) is var price && price * forceMin < energy && energy <= price * forceMax;

        /// <summary>
        /// BackSpin has no price in the table and takes the default of 1.
        /// </summary>
        public float GetEnergyMultiplier(KickType kickType) => kickType switch
        {
            KickType.Shoot => shoot,
            KickType.Jump => jump,
            KickType.TopSpin => topSpin,
            KickType.SideSpin => sideSpin,
            _ => 1,
        };
    }
}

/*
 * Reads one Item element for ChallengeItem.Init, which copies the values onto an item. Init falls
 * back to the item's own setting on null, so an absent attribute has to stay distinct from a given
 * 0 or false. Only the prefab name and the id are required; when either is missing the constructor
 * throws, and the whole challenge is refused.
 */
using System.Xml.Linq;

namespace Ravelund.Game.Guided;

/// <summary>One thing on the table. What is null here stays as its template has it.</summary>
public sealed class ItemDefinition
{
    public readonly string prefabName;
    public readonly int id;
    public readonly string? name;
    public readonly float? nameMaxWidth;
    public readonly Vector3 pos;
    public readonly Vector3 rot;
    public readonly Vector3? scale;
    public readonly bool? isKinematic;
    public readonly ChallengeItem.TriggerType? triggerType;
    public readonly bool? destroyOnTrigger;
    public readonly bool? triggerOnce;
    public readonly bool? destroyOnCushionCollision;
    public readonly string? triggerEffectName;
    public readonly Vector3? triggerEffectPos;
    public readonly bool? detachedTriggerEffect;
    public readonly int? triggerBallId;
    public readonly Ball.Type? triggerBallType;
    public readonly Colour? color;

    public ItemDefinition(XElement element)
    {
        var n = new XmlValues(element);
        // A name that no item goes by would fail only as the challenge is set out, with half of the table laid.
        prefabName = n.Text("prefabName") is { } known && ChallengeItems.Exists(known) ? known : throw n.Bad("prefabName");
        id = n.Int("id") ?? throw n.Bad("id");
        name = n.Text("name");
        nameMaxWidth = n.Float("nameMaxWidth");
        // Unlike the scale, these have no template to fall back on: Init assigns them as they are,
        // so an absent one means zero.
        pos = n.Vector("pos") ?? default;
        rot = n.Vector("rot") ?? default;
        scale = n.Vector("scale");
        isKinematic = n.Flag("isKinematic");
        triggerType = n.Choice<ChallengeItem.TriggerType>("triggerType");
        destroyOnTrigger = n.Flag("destroyOnTrigger");
        triggerOnce = n.Flag("triggerOnce");
        destroyOnCushionCollision = n.Flag("destroyOnCushionCollision");
        triggerEffectName = n.Text("triggerEffectName");
        triggerEffectPos = n.Vector("triggerEffectPos");
        detachedTriggerEffect = n.Flag("detachedTriggerEffect");
        triggerBallId = n.Int("triggerBallId");
        // An id takes precedence: with triggerBallId="3" the type is not even read, so a bad one
        // beside it goes unreported.
        triggerBallType = triggerBallId == null ? n.Choice<Ball.Type>("triggerBallType") : null;
        // A bad colour does not throw: Tint logs it and gives null, so the item keeps its tint.
        color = n.Tint("color");
    }
}

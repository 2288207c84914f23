namespace Ravelund.Game.Guided;

/// <summary>
/// A thing on a challenge's table, standing on its own origin. It tells the challenge of the balls that meet it, and may fire.
/// </summary>
public sealed class ChallengeItem : Spatial
{
    public TriggerType triggerType;
    public ChallengeEffect? onTriggerEffect;
    public bool destroyOnTrigger;
    public bool triggerOnce = true;
    public bool destroyOnCushionCollision;
    public string triggerEffectName = "";
    public Vector3 triggerEffectPos;
    public bool detachedTriggerEffect;

    readonly Model model;
    readonly float nameHeight;
    Challenge c = null!;
    int triggerBallId = GoalDefinition.Any;
    Ball.Type triggerBallType;
    NameTag? nameTag;

    /// <param name="model">The part that takes the definition's colour. Whoever makes the item adds it.</param>
    /// <param name="collider">What the balls are noticed by: a solid, or a zone.</param>
    /// <param name="nameHeight">Where its name floats.</param>
    public ChallengeItem(Model model, Collider collider, float nameHeight)
    {
        (this.model, this.nameHeight) = (model, nameHeight);
        Add(collider);
        collider.ContactBegan += OnContact;
        collider.TriggerEntered += OnEntered;
        collider.TriggerLeft += OnLeft;
    }

    public enum TriggerType
    {
        None,
        OnCollision,
        OnTrigger,
        OnTriggerOff,

        /// <summary>Its own effect runs for as long as the ball is inside.</summary>
        OnTriggerEnableEffect,
    }

    public int id { get; private set; }

    public void Init(Challenge c, ItemDefinition n)
    {
        (this.c, id, Name) = (c, n.id, n.prefabName);
        (LocalScale, LocalPosition, LocalEulerAngles) = (n.scale ?? LocalScale, n.pos, n.rot);
        if (n.name != null)
            nameTag = Add(new NameTag(n.name, n.nameMaxWidth) { LocalScale = Vector3.One / LocalScale });
        if (n.isKinematic is { } kinematic)
            Get<Body>()?.IsKinematic = kinematic;

        triggerType = n.triggerType ?? triggerType;
        destroyOnTrigger = n.destroyOnTrigger ?? destroyOnTrigger;
        triggerOnce = n.triggerOnce ?? triggerOnce;
        destroyOnCushionCollision = n.destroyOnCushionCollision ?? destroyOnCushionCollision;
        triggerEffectName = n.triggerEffectName ?? triggerEffectName;
        triggerEffectPos = n.triggerEffectPos ?? triggerEffectPos;
        detachedTriggerEffect = n.detachedTriggerEffect ?? detachedTriggerEffect;
        triggerBallId = n.triggerBallId ?? triggerBallId;
        triggerBallType = n.triggerBallType ?? triggerBallType;
        model.Material.Tint = n.color ?? model.Material.Tint;
    }

    protected override void LateFrame()
    {
        nameTag?.Position = Position + Vector3.Up * nameHeight * LocalScale.Y;
        if (Position.Y < Ball.FallenHeight)
            Active = false;
    }

    void OnContact(Contact contact)
    {
        if (contact.Other is Ball ball)
        {
            c.OnBallHitItem(this, ball);
            if (triggerType == TriggerType.OnCollision)
                Fire(ball);
        }
        else if (contact.Tag == TableTags.Table)
        {
            c.OnItemHitTable(this);
        }
        else if (contact.Tag == TableTags.Cushion && destroyOnCushionCollision)
        {
            Active = false;
        }
    }

    void OnEntered(Spatial other)
    {
        if (other is not Ball ball)
            return;
        c.OnBallEnterItem(this, ball);
        if (triggerType is TriggerType.OnTrigger or TriggerType.OnTriggerEnableEffect)
            Fire(ball);
    }

    void OnLeft(Spatial other)
    {
        if (other is not Ball ball)
            return;
        c.OnBallExitItem(this, ball);
        if (triggerType == TriggerType.OnTriggerOff)
            Fire(ball);
        else if (triggerType == TriggerType.OnTriggerEnableEffect && ball.Matches(triggerBallId, triggerBallType))
            onTriggerEffect?.StopEffect();
    }

    void Fire(Ball ball)
    {
        if (!ball.Matches(triggerBallId, triggerBallType))
            return;
        if (destroyOnTrigger)
            Destroy();
        // Left behind by the item, but not by the challenge: a mark that never ends by itself, such as an arrow or a ring, would
        // otherwise stand on the table through a retry, the next challenge and the next match.
        if (detachedTriggerEffect)
            ChallengeEffects.Spawn(triggerEffectName, c.Props, Position + triggerEffectPos);
        else
            ChallengeEffects.Spawn(triggerEffectName, this, triggerEffectPos);
        if (triggerOnce)
            triggerEffectName = "";
        onTriggerEffect?.Enabled = true;
        onTriggerEffect?.StartEffect();
    }
}

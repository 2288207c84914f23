/*
 * Moves a cabin from floor to floor, with a rest at each stop. Start puts it on a random floor and
 * may have ChooseTarget pick the first goal. Frame waits out the cooldown, moves the cabin, and on
 * arrival sets a new cooldown and calls ChooseTarget again.
 */
namespace RoomEffects;

/// <summary>A cabin that shuttles between the ground floor and the others, never to the same one twice running.</summary>
public sealed class RoomEffectElevator : RoomEffect
{
    const int GroundFloor = 0;
    const int None = -1;
    const int LeastFloors = 3;
    const float CloseEnough = 0.0001f;

    public Spatial? elevator;
    public List<Spatial> floors = [];
    public float floorHeight = 0.5f;
    public float accel = 0.1f;
    public float decel = 0.1f;
    public float maxSpeed = 1;
    public float minSpeed = 0.1f;
    public float cooldownMin = 1;
    public float cooldownMax = 10;
    public float cooldownZeroFloorMin = 1;
    public float cooldownZeroFloorMax = 2;

    int targetFloor = None;
    int lastFloor = None;
    float currentSpeed;
    float cooldownUpto;

    public override bool IsComplete => elevator != null && floors.Count > 0;

    protected override void Start()
    {
        elevator!.Position = Rng.Pick(floors).Position;
        // With fewer floors targetFloor stays None, so Frame returns at once and the cabin stays
        // put.
        if (floors.Count >= LeastFloors)
            ChooseTarget();
    }

    protected override void Frame()
    {
        if (cooldownUpto > Time.Now || targetFloor == None)
            return;
        var (cabin, target) = (elevator!, floors[targetFloor].Position);
        var distance = Vector3.Distance(cabin.Position, target);
        if (distance < CloseEnough)
        {
            // targetFloor is still the floor just reached, so the cooldown must be drawn before
            // ChooseTarget changes it.
            var (least, most) = targetFloor == GroundFloor ? (cooldownZeroFloorMin, cooldownZeroFloorMax) : (cooldownMin, cooldownMax);
            cooldownUpto = Time.Now + Rng.Range(least, most);
            ChooseTarget();
            return;
        }

        currentSpeed = distance < floorHeight / 2
            ? MathF.Max(minSpeed, currentSpeed - decel * Time.Delta)
            : MathF.Min(maxSpeed, currentSpeed + accel * Time.Delta);
        // The step is a share of the way left: speed 1, 0.02 s and 0.5 to go give 0.04. The cap at
        // 1 prevents an overshoot.
        cabin.Position = Vector3.Lerp(cabin.Position, target, MathF.Min(1, currentSpeed * Time.Delta / distance));
    }

    void ChooseTarget()
    {
        currentSpeed = 0;
        if (targetFloor != GroundFloor)
        {
            (lastFloor, targetFloor) = (targetFloor, GroundFloor);
            return;
        }
        targetFloor = Rng.Range(1, floors.Count);
        // A repeat moves on by one: of 4 floors, 1 becomes 2, while 3 wraps to 0 and means another
        // wait on the ground.
        if (targetFloor == lastFloor)
            targetFloor = (targetFloor + 1) % floors.Count;
    }
}

/*
 * Drives one car at a time along path, easing its speed and rotation towards targets that HeadFor
 * sets for each point. BeginRun picks a car and puts it at the start, Frame moves it, and Arrive
 * chooses between the next point and a new run. One timer, cooldownEndTime, holds the car still
 * between legs and between runs.
 */
namespace RoomEffects;

/// <summary>Cars that take turns to drive one route. A car's front is its +z.</summary>
public sealed class RoomEffectCar : RoomEffect
{
    const float SpeedEasing = 2;
    const float TurnEasing = 3;
    const float ArrivalDistance = 0.1f;

    public Spatial? startPos;
    public List<Car> cars = [];
    public List<PathPoint> path = [];
    public float pathCooldownMin;
    public float pathCooldownMax;

    float speed;
    float targetSpeed;
    Quaternion targetRotation;
    float cooldownEndTime;
    int pathIndex;
    Car currentCar = new();

    /// <summary>
    /// Frame, BeginRun and HeadFor dereference these without a check, so each must be set before
    /// the effect runs.
    /// </summary>
    public override bool IsComplete => startPos != null
        && cars.Count > 0 && cars.TrueForAll(car => car.go != null)
        && path.Count > 0 && path.TrueForAll(point => point.target != null);

    protected override void Start() => BeginRun();

    protected override void Frame()
    {
        if (cooldownEndTime >= Time.Now)
            return;
        var (car, goal) = (currentCar.go!, path[pathIndex].target!.Position + path[pathIndex].positionOffset);
        // Closes a share of the gap in each frame: with a step of 1/60 second, about 3 per cent of
        // what is left.
        speed = Maths.Lerp(speed, targetSpeed, SpeedEasing * Time.Delta);
        // Never past the point: a quarter of a unit a frame could hop the car to and fro across it, never close enough to arrive.
        car.Position += (goal - car.Position).Normalized * MathF.Min(speed * Time.Delta, Vector3.Distance(car.Position, goal));
        car.Rotation = Quaternion.Slerp(car.Rotation, targetRotation, TurnEasing * Time.Delta);
        // At speed 15 and the default ratio of 100, a wheel turns 1500 degrees a second.
        foreach (var wheel in currentCar.wheels)
            wheel.Rotate(Vector3.Right, speed * currentCar.speedToWheelRotationRatio * Time.Delta);
        if (Vector3.Distance(car.Position, goal) < ArrivalDistance)
            Arrive();
    }

    void BeginRun()
    {
        currentCar = Rng.Pick(cars);
        foreach (var car in cars)
            car.go!.Active = car == currentCar;
        // Placed before HeadFor, which takes the heading from the car's position. Speed and
        // rotation then jump to their targets, so that a run does not begin with values left by
        // the last car.
        currentCar.go!.Position = startPos!.Position;
        HeadFor(0);
        (speed, currentCar.go.Rotation) = (targetSpeed, targetRotation);
    }

    void Arrive()
    {
        if (pathIndex + 1 < path.Count)
        {
            // Comes first because it moves pathIndex on: the wait below is drawn from the new
            // point's range.
            HeadFor(pathIndex + 1);
            cooldownEndTime = Time.Now + Rng.Range(path[pathIndex].cooldownMin, path[pathIndex].cooldownMax);
        }
        else
        {
            // The next car already stands at the start during the wait. That wait comes from
            // pathCooldownMin and pathCooldownMax, not from the first point's own range.
            BeginRun();
            cooldownEndTime = Time.Now + Rng.Range(pathCooldownMin, pathCooldownMax);
        }
    }

    void HeadFor(int index)
    {
        var point = path[pathIndex = index];
        targetSpeed = Rng.Range(point.speedMin, point.speedMax);
        // Worked out once per leg, from where the car stands. The point's rotation and then the
        // car's own are applied within the look direction.
        targetRotation = Quaternion.LookRotation(point.target!.Position - currentCar.go!.Position)
            * Quaternion.Euler(point.rotation)
            * Quaternion.Euler(currentCar.overrideDirection);
    }

    public sealed class Car
    {
        public Spatial? go;
        public List<Spatial> wheels = [];

        /// <summary>Degrees for each unit travelled.</summary>
        public float speedToWheelRotationRatio = 100;

        public Vector3 overrideDirection;
    }

    public sealed class PathPoint
    {
        public Spatial? target;
        public float speedMin = 15;
        public float speedMax = 15;

        /// <summary>The wait before setting off for this point.</summary>
        public float cooldownMin = 1;

        public float cooldownMax = 1;
        public Vector3 rotation;
        public Vector3 positionOffset;
    }
}

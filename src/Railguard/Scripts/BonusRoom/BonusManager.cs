using System.Collections.Generic;
using System.Numerics;
using Hearth;

namespace Railguard;

/// <summary>
/// Moves the bonus room's runaway target: it wanders between waypoints with a random drift and, when the
/// object it avoids (the player) comes close, flees toward the waypoint farthest from it.
/// </summary>
public sealed class BonusManager : Behaviour
{
    /// <summary>The places the target wanders between.</summary>
    public List<Transform> wayPoints = new();

    /// <summary>The object that is moved.</summary>
    public GameObject? target;

    /// <summary>The object to flee from (may be none).</summary>
    public GameObject? avoidTarget;

    /// <summary>Metres per second.</summary>
    public float moveSpeed = 3f;

    /// <summary>A waypoint closer than this counts as reached.</summary>
    public float waypointChangeDistance = 0.5f;

    /// <summary>Flee when the avoided object is closer than this.</summary>
    public float avoidanceDistance = 5f;

    /// <summary>Mean seconds between new drift directions.</summary>
    public float randomDirectionChangeTime = 2f;

    /// <summary>Turning rate factor.</summary>
    public float rotationSpeed = 8f;

    /// <summary>The waypoint being approached.</summary>
    public int currentWaypointIndex;

    /// <summary>Seconds until the next drift direction.</summary>
    public float directionChangeTimer;

    /// <summary>The current drift direction (unit length on the ground plane).</summary>
    public Vector3 randomDirection;

    /// <summary>The direction used in the previous frame.</summary>
    public Vector3 lastMoveDirection;

    /// <summary>Seconds spent fleeing in an unchanged direction.</summary>
    public float stuckDetectionTimer;

    private static RandomSource Random => Rand.Stream(RandomStreams.Bonus);

    /// <inheritdoc/>
    protected override void Start()
    {
        if (wayPoints.Count == 0 || !target.Exists())
        {
            Log.Error("Waypoints or target not assigned to BonusManager!");
            enabled = false;
            return;
        }
        currentWaypointIndex = Random.Range(0, wayPoints.Count);
        SetNewRandomDirection();
        lastMoveDirection = randomDirection;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!target.Exists() || wayPoints.Count == 0) return;
        float dt = Time.deltaTime;
        Transform t = target.transform;

        directionChangeTimer -= dt;
        if (directionChangeTimer <= 0f)
        {
            SetNewRandomDirection();
            directionChangeTimer = Random.Range(0.5f, 1.5f) * randomDirectionChangeTime;
        }

        Vector3 direction;
        if (avoidTarget.Exists() && Vector3.Distance(t.position, avoidTarget.transform.position) < avoidanceDistance)
        {
            Vector3 away = (t.position - avoidTarget.transform.position).SafeNormalize();
            direction = (away + randomDirection * 0.3f).SafeNormalize();
            if (Vector3.Dot(direction, lastMoveDirection) > 0.9f)
            {
                stuckDetectionTimer += dt;
                if (stuckDetectionTimer > 0.5f)
                {
                    stuckDetectionTimer = 0f;
                    direction = new Vector3(-lastMoveDirection.Z, 0f, lastMoveDirection.X);
                }
            }
            else
            {
                stuckDetectionTimer = 0f;
            }
            FindSafeWaypoint();
        }
        else
        {
            stuckDetectionTimer = 0f;
            Transform waypoint = wayPoints[currentWaypointIndex];
            direction = ((waypoint.position - t.position).SafeNormalize() + randomDirection * 0.2f).SafeNormalize();
            if (Vector3.Distance(t.position, waypoint.position) < waypointChangeDistance) PickNewWaypoint();
        }
        lastMoveDirection = direction;

        Vector3 flat = new Vector3(direction.X, 0f, direction.Z).SafeNormalize();
        t.position += flat * moveSpeed * dt;
        if (flat != Vector3.Zero)
        {
            Vector3 euler = t.eulerAngles;
            Quaternion wanted = Quat.Euler(euler.X, System.MathF.Atan2(flat.X, flat.Z) * Mathf.Rad2Deg, euler.Z);
            t.rotation = Quaternion.Slerp(t.rotation, wanted, System.Math.Clamp(dt * rotationSpeed, 0f, 1f));
        }
    }

    /// <summary>A new drift direction: uniform x and z in [−1, 1], made unit length.</summary>
    public void SetNewRandomDirection()
    {
        RandomSource random = Random;
        float x = random.Range(-1f, 1f), z = random.Range(-1f, 1f);
        randomDirection = new Vector3(x, 0f, z).SafeNormalize();
    }

    /// <summary>Another waypoint (with more than two, never the current one).</summary>
    public void PickNewWaypoint()
    {
        if (wayPoints.Count < 2) return;
        RandomSource random = Random;
        int next = random.Range(0, wayPoints.Count);
        if (wayPoints.Count > 2)
        {
            while (next == currentWaypointIndex) next = random.Range(0, wayPoints.Count);
        }
        currentWaypointIndex = next;
    }

    /// <summary>Heads for the waypoint farthest from the avoided object (the first of equally far ones).</summary>
    public void FindSafeWaypoint()
    {
        if (wayPoints.Count < 2 || !avoidTarget.Exists()) return;
        Vector3 from = avoidTarget.transform.position;
        float best = 0f;
        int index = currentWaypointIndex;
        for (int i = 0; i < wayPoints.Count; i++)
        {
            float d = Vector3.Distance(wayPoints[i].position, from);
            if (d > best)
            {
                best = d;
                index = i;
            }
        }
        currentWaypointIndex = index;
    }
}

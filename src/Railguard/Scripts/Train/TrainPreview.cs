using System;
using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// The run's train until the train itself arrives: lays the track of room 0 when the scene starts, parks
/// the two cars at its start as scenery while the menu shows, and when the run starts puts both cars on
/// the track (the lead car and its follower) at the cruising speed, so they ride the piece from start to
/// end at the room's pace; the locomotive stops at the end point, the wagon a gap behind it. It also
/// keeps the camera rig over the lead car, standing in for the camera that will follow the player.
/// </summary>
public sealed class TrainPreview : Behaviour
{
    /// <summary>The lead car (the locomotive).</summary>
    [RequiredField]
    public SplineMover lead = null!;

    /// <summary>The follower car (the wagon).</summary>
    [RequiredField]
    public SplineMover follower = null!;

    /// <summary>Both cars' speed during the run, in spline parameter units per second.</summary>
    public float cruisingSpeed = 0.02f;

    /// <summary>The camera rig kept over the lead car; none leaves the camera alone.</summary>
    public Transform? cameraRig;

    /// <summary>How much of the lead car's sideways position the camera follows (0 to 1).</summary>
    public float cameraFollowX = 0.8f;

    /// <summary>How quickly the camera catches up with the lead car (per second).</summary>
    public float cameraSharpness = 4f;

    /// <summary>The piece of room 0, laid when the scene starts.</summary>
    public Track? track;

    /// <summary>Whether the cars are riding (the run has started).</summary>
    public bool riding;

    private MainMenu? mainMenu;

    /// <inheritdoc/>
    protected override void Start()
    {
        mainMenu = ServiceLocator.service.Get<MainMenu>();
        TrackProvider provider = ServiceLocator.service.Get<TrackProvider>();
        track = provider.CreateRandomTrack(null).track;
        mainMenu.OnStateChangedEVENT += OnStateChanged;
        Park();
        if (cameraRig is not null) cameraRig.position = CameraGoal();
    }

    /// <summary>Starts the ride when the run starts.</summary>
    public void OnStateChanged()
    {
        if (riding || mainMenu is null || mainMenu.current is null || mainMenu.current != mainMenu.play) return;
        Ride();
    }

    /// <summary>Puts both cars on the track at its start, the follower chasing the lead, at the cruising speed.</summary>
    public void Ride()
    {
        if (track is null || track.spline is null) return;
        riding = true;
        lead.IsLead = true;
        lead.Init(null, track.spline);
        follower.IsLead = false;
        follower.Init(null, track.spline);
        follower.AddFollowTarget(lead);
        lead.SetTrainSpeed(cruisingSpeed);
        follower.SetTrainSpeed(cruisingSpeed);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // Where the gate will end the room, the locomotive stops; the wagon closes up to its gap behind it
        // instead of running onto the locomotive's end point.
        if (riding && lead.distanceAlongSpline >= 1f && lead.moveSpeed != 0f) lead.SetTrainSpeed(0f);
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (cameraRig is null) return;
        float k = 1f - MathF.Exp(-cameraSharpness * Time.deltaTime);
        cameraRig.position = Vector3.Lerp(cameraRig.position, CameraGoal(), k);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (mainMenu is not null) mainMenu.OnStateChangedEVENT -= OnStateChanged;
    }

    // Scenery for the menu: the locomotive one gap ahead of the wagon at the start of the track.
    private void Park()
    {
        if (track is null || track.spline is null) return;
        Place(lead.transform, follower.followDistance);
        Place(follower.transform, 0f);
    }

    private void Place(Transform car, float t)
    {
        car.position = track!.spline!.EvaluatePosition(t);
        Vector3 tangent = track.spline.EvaluateTangent(t);
        if (tangent.LengthSquared() >= 1e-10f) car.rotation = Quat.LookRotation(tangent, Vector3.UnitY);
    }

    private Vector3 CameraGoal()
    {
        Vector3 p = lead.transform.position;
        return new Vector3(p.X * cameraFollowX, 0f, p.Z);
    }
}

/*
 * Turns the vehicle's input into forces on its rigid body before a physics step. Simulate gathers
 * the nearby shapes, then Drive casts a ray down from every wheel, and only afterwards works out
 * spring and tyre forces, because the anti-roll term and the grounded count need all the wheels'
 * results. Per-wheel results pass between these stages in arrays indexed like _wheels. The step
 * also leaves GroundedWheels, Slide and the wheels' contact state behind for the rest of the
 * vehicle code to read.
 */
using System.Numerics;

namespace CheckpointDrive.Kits.Vehicles;

public sealed partial class VehicleController
{
    private const float ReverseForceShare = 0.7f;
    private const float MaxLoadFactor = 5f;
    private const float ContactLiftShare = 0.85f;
    private int[] _opposite = [];
    private float[] _compression = [];
    private float[] _hitDistance = [];
    /// <summary>
    /// Written only when a wheel's ray hits, so an airborne wheel keeps an old contact here; read
    /// these only after checking IsGrounded.
    /// </summary>
    private Vector3[] _hitPoint = [];
    private Vector3[] _hitNormal = [];

    private void Simulate(float dt)
    {
        // Rebuild or a new Handling only clears the prepared flag, so the wheel list and its
        // buffers must be brought up to date before anything indexes them.
        EnsurePrepared();
        if (_body is null || _body.IsKinematic || _wheels.Count == 0 || dt <= 0f)
        {
            return;
        }

        var h = _handling;
        var up = Transform.Up;
        var reach = RayReach(h);
        Game.Physics.BeginNearbyRays(Transform.Position - new Vector3(reach), Transform.Position + new Vector3(reach));
        try
        {
            Drive(h, up, dt);
        }
        finally
        {
            // In a finally block so that the gathered region is closed even if a wheel or side ray
            // throws.
            Game.Physics.EndNearbyRays();
        }
    }

    private void Drive(VehicleHandling h, Vector3 up, float dt)
    {
        CastWheels(h, up);
        var input = Input;
        // Stiffness comes from the wanted bounce frequency, k = mω², so the ride stays alike when
        // the mass changes. With 1200 kg on four wheels and 1.5 Hz, corner is 300 kg, omega about
        // 9.42 and stiffness about 26,600 N/m, which settles near 0.11 m of compression.
        var corner = h.Mass / _wheels.Count;
        var omega = MathF.Tau * h.SuspensionFrequency;
        var stiffness = corner * omega * omega;
        var damping = 2f * h.SuspensionDamping * MathF.Sqrt(stiffness * corner);
        // Unlike corner, this splits the mass over the wheels now touching, so two grounded wheels
        // each answer for half of it; the floor of 1 avoids dividing by zero in the air.
        var share = h.Mass / Math.Max(1, GroundedWheels);
        var steer = input.Steer * CurrentMaxSteerAngle;
        var driven = DrivenWheelCount(h);
        var slide = 0f;
        for (var i = 0; i < _wheels.Count; i++)
        {
            var wheel = _wheels[i];
            wheel.SteerAngle = wheel.IsFront ? steer : 0f;
            if (!wheel.IsGrounded)
            {
                wheel.Roll(ForwardSpeed, dt);
                continue;
            }

            var mount = Transform.TransformPoint(wheel.Mount);
            var load = SpringForce(i, mount, up, stiffness, damping, corner * 9.81f * MaxLoadFactor);
            _body!.AddForceAtPosition(up * load, mount);
            wheel.Load = load;
            slide = MathF.Max(slide, MathF.Abs(ApplyTyre(wheel, i, h, input, load, share, driven, steer, dt)));
        }

        Slide = slide;
        FeelSides();
        if (GroundedWheels > 0)
        {
            var v = _body!.Velocity;
            _body.AddForce(-up * (h.Downforce * v.LengthSquared()));
        }
    }

    // How far from the vehicle's origin its wheel and side rays reach, with room to spare: the region whose
    // shapes the physics world gathers once a step for them.
    private float RayReach(VehicleHandling h)
    {
        var reach = 0f;
        for (var i = 0; i < _wheels.Count; i++)
        {
            reach = MathF.Max(reach, _wheels[i].Mount.Length() + h.SuspensionTravel + _wheels[i].Radius);
        }

        if (_chassis is not null)
        {
            reach = MathF.Max(reach, _chassis.Center.Length() + (_chassis.Size * 0.5f).Length() + ScrapeReach);
        }

        var scale = Transform.LossyScale;
        // Scale can only widen the region, never shrink it below the unscaled reach, as the wheel
        // rays use unscaled travel and radius.
        return (reach * MathF.Max(1f, MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))))) + 0.25f;
    }

    private void CastWheels(VehicleHandling h, Vector3 up)
    {
        var grounded = 0;
        for (var i = 0; i < _wheels.Count; i++)
        {
            var wheel = _wheels[i];
            var mount = Transform.TransformPoint(wheel.Mount);
            var reach = h.SuspensionTravel + wheel.Radius;
            var hit = Game.Physics.Raycast(mount, -up, reach, out var ray, ignore: _body);
            wheel.IsGrounded = hit;
            wheel.Ground = hit ? ray.Collider : null;
            // With 0.3 m of travel and a 0.35 m radius the ray is 0.65 m long: a hit at 0.5 m
            // gives 0.15 m of compression, and one at 0.2 m is held to the full 0.3 m.
            _compression[i] = hit ? Math.Clamp(reach - ray.Distance, 0f, h.SuspensionTravel) : 0f;
            wheel.Compression = _compression[i];
            if (!hit)
            {
                wheel.Load = 0f;
                wheel.SideSlip = 0f;
                wheel.ForwardSlip = 0f;
                continue;
            }

            _hitDistance[i] = ray.Distance;
            _hitPoint[i] = ray.Point;
            _hitNormal[i] = ray.Normal;
            wheel.ContactPoint = ray.Point;
            wheel.ContactNormal = ray.Normal;
            grounded++;
        }

        GroundedWheels = grounded;
    }

    /// <summary>
    /// The damper resists the mount's movement along up, and the anti-roll term adds load to the
    /// more compressed wheel of a pair. The lower clamp keeps the spring from pulling the body
    /// down; the upper one caps the kick of a hard landing.
    /// </summary>
    private float SpringForce(int i, Vector3 mount, Vector3 up, float stiffness, float damping, float maxLoad)
    {
        var riseSpeed = Vector3.Dot(_body!.GetPointVelocity(mount), up);
        var opposite = _opposite[i];
        var roll = opposite >= 0 ? (_compression[i] - _compression[opposite]) * stiffness * _handling.AntiRoll : 0f;
        var force = (stiffness * _compression[i]) - (damping * riseSpeed) + roll;
        return Math.Clamp(force, 0f, maxLoad);
    }

    private float ApplyTyre(VehicleWheel wheel, int i, VehicleHandling h, in VehicleInput input, float load, float share, int driven, float steer, float dt)
    {
        var normal = _hitNormal[i];
        var heading = wheel.IsFront ? Vector3.Transform(Transform.Forward, Quaternion.CreateFromAxisAngle(Transform.Up, steer * (MathF.PI / 180f))) : Transform.Forward;
        // Removes the part of the heading that points into or out of the ground, so drive and
        // braking act along the slope; a heading almost parallel to the normal leaves no usable
        // direction.
        var forward = heading - (normal * Vector3.Dot(heading, normal));
        if (forward.LengthSquared() < 1e-6f)
        {
            return 0f;
        }

        forward = Vector3.Normalize(forward);
        var side = Vector3.Cross(normal, forward);
        var contact = _hitPoint[i];
        var velocity = _body!.GetPointVelocity(contact);
        var along = Vector3.Dot(velocity, forward);
        var across = Vector3.Dot(velocity, side);
        var rearHandbrake = input.Handbrake && !wheel.IsFront;
        var sideGrip = h.SideGripResponse * (rearHandbrake ? h.HandbrakeGrip : 1f);
        // The force that would cancel the sideways speed within one step, scaled by the grip
        // response. Sliding at 0.5 m/s with a 300 kg share and a 0.02 s step asks 7500 N at a
        // response of 1.
        var lateral = -across * share / dt * sideGrip;
        var longitudinal = DriveForce(wheel, h, input, driven) + StoppingForce(h, input, rearHandbrake, along, share, dt);
        var limit = h.Grip * load;
        var total = MathF.Sqrt((lateral * lateral) + (longitudinal * longitudinal));
        // Must be taken before the scaling below, which would hide how far the demand exceeds the
        // grip.
        wheel.ForwardSlip = ForwardSlip(longitudinal, limit, along);
        if (total > limit && total > 0f)
        {
            // Both parts shrink together, keeping the force's direction: 4000 N sideways and 3000
            // N along make 5000 N, so a 3000 N limit leaves 2400 N and 1800 N.
            var scale = limit / total;
            lateral *= scale;
            longitudinal *= scale;
        }

        // Applying the force nearer the height of the centre of mass shortens its lever arm, so
        // cornering and braking tip the body less.
        var lift = Transform.Up * (h.CenterOfMassHeight * ContactLiftShare);
        _body.AddForceAtPosition((forward * longitudinal) + (side * lateral), contact + lift);
        wheel.SideSlip = across;
        wheel.Roll(along, dt);
        return across;
    }

    // A tyre spins or locks when the drive or brake alone asks more than its grip; cornering is its sideways slip.
    private static float ForwardSlip(float longitudinal, float limit, float along)
    {
        var asked = MathF.Abs(longitudinal);
        return asked > limit && asked > 0f ? (1f - (limit / asked)) * MathF.Abs(along) : 0f;
    }

    private float DriveForce(VehicleWheel wheel, VehicleHandling h, in VehicleInput input, int driven)
    {
        var isDriven = wheel.IsFront ? h.FrontDrive : h.RearDrive;
        if (!isDriven || driven == 0 || input.Throttle == 0f)
        {
            return 0f;
        }

        var speed = ForwardSpeed;
        if (input.Throttle > 0f)
        {
            // Force fades over the last metre per second: at 0.5 m/s below top speed half is left,
            // and above it none, though nothing here brakes the vehicle.
            return h.EngineForce / driven * input.Throttle * Math.Clamp(h.TopSpeed - speed, 0f, 1f);
        }

        return h.EngineForce * ReverseForceShare / driven * input.Throttle * Math.Clamp(h.ReverseSpeed + speed, 0f, 1f);
    }

    private float StoppingForce(VehicleHandling h, in VehicleInput input, bool rearHandbrake, float along, float share, float dt)
    {
        var count = _wheels.Count;
        var force = (h.BrakeForce / count * input.Brake) + (rearHandbrake ? h.BrakeForce / count : 0f);
        if (input.Throttle == 0f)
        {
            force += h.CoastDeceleration * h.Mass / count;
        }

        // At most half of what would stop this wheel's share in one step, so braking cannot throw
        // the wheel into backward motion and make it jitter around standstill.
        var stopping = MathF.Min(force, share * MathF.Abs(along) / dt * 0.5f);
        return -MathF.Sign(along) * stopping;
    }

    /// <summary>
    /// Counts grounded wheels only, so the engine's whole force goes to the driven wheels that can
    /// use it.
    /// </summary>
    private int DrivenWheelCount(VehicleHandling h)
    {
        var count = 0;
        for (var i = 0; i < _wheels.Count; i++)
        {
            if (_wheels[i].IsGrounded && (_wheels[i].IsFront ? h.FrontDrive : h.RearDrive))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Call after _wheels is filled and sorted, since the indices stored here refer to that order.
    /// A wheel with no partner on the other side of its axle keeps -1 and gets no anti-roll force.
    /// </summary>
    private void SizeWheelBuffers()
    {
        var n = _wheels.Count;
        _opposite = new int[n];
        _compression = new float[n];
        _hitDistance = new float[n];
        _hitPoint = new Vector3[n];
        _hitNormal = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            _opposite[i] = -1;
            for (var j = 0; j < n; j++)
            {
                if (j != i && _wheels[j].IsFront == _wheels[i].IsFront && _wheels[j].IsLeft != _wheels[i].IsLeft)
                {
                    _opposite[i] = j;
                }
            }
        }
    }
}

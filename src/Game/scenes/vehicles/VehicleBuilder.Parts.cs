/*
 * Makes the meshes and objects that go with the body: tyres, dust puffs at each wheel, and the
 * effects under the root. AddEffects builds each effect once through Hidden, which leaves it
 * inactive, so showing one later only means activating it. AddWheelPuffs does the same for each
 * wheel, while TyreMesh only returns a mesh for its caller to attach. Object names are the link to
 * the rest of the game, so those given here must agree with EffectNames and WheelEffectNames.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.Vehicles;

public static partial class VehicleBuilder
{
    // Colourless: the tyres' material tints it as smoke or dust by what they slide on.
    private static readonly Color Puff = new(1f, 1f, 1f, 0.34f);
    /// <summary>
    /// Carries its own pale blue, unlike Puff, and serves both the water behind the wheels and the
    /// splash.
    /// </summary>
    private static readonly Color Spray = new(0.85f, 0.93f, 1f, 0.45f);
    private static readonly Color ArrowColor = Color.FromHex(0x2EE86A);

    private static Mesh TyreMesh(VehicleDesign design, bool left)
    {
        var r = design.WheelRadius;
        // Left is -x, so the hub disc and bar go on the side facing away from the car. The bar is
        // not round, which makes the tyre's spin visible.
        var outward = left ? -1f : 1f;
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, r, TyreWidth, 14, Rubber, Vector3.UnitX);
        b.Cylinder(new Vector3(outward * ((TyreWidth * 0.5f) + 0.005f), 0f, 0f), r * 0.58f, 0.02f, 10, Chrome, Vector3.UnitX);
        b.Box(new Vector3(outward * ((TyreWidth * 0.5f) + 0.02f), 0f, 0f), new Vector3(0.02f, r * 0.9f, 0.08f), Plastic);
        return b.Build($"Vehicle{design.Number}Tyre");
    }

    private static void AddWheelPuffs(SceneObject wheel, VehicleDesign design)
    {
        var r = design.WheelRadius;
        for (var i = 0; i < WheelEffectNames.Count; i++)
        {
            var puff = wheel.CreateChild(WheelEffectNames[i]);
            // The wheel's origin is its hub, one radius above the ground. With a radius of 0.33
            // the first puff sits 0.1 m above the ground and 0.48 m behind the hub, and each later
            // one is higher, further back and larger.
            puff.Transform.LocalPosition = new Vector3(0f, -r * 0.7f + (i * 0.06f), -r - 0.15f - (i * 0.22f));
            AddMesh(puff, new MeshBuilder().Sphere(Vector3.Zero, 0.07f + (i * 0.03f), 8, 5, Puff).Build("TyrePuff"), transparent: true);
            puff.SetActive(false);
        }
    }

    private static void AddEffects(SceneObject root, VehicleDesign design)
    {
        var p = ProfileFor(design);
        var half = design.Length * 0.5f;
        var rearZ = -design.Wheelbase * 0.5f;
        // The same distance from the middle as AddWheel gives the wheels, so the clouds start in
        // line with the rear tyres.
        var track = (design.Width * 0.5f) - (TyreWidth * 0.5f);
        Hidden(root, "GroundWheel", WheelClouds(track, rearZ, design.WheelRadius, Puff, "GroundWheel"));
        Hidden(root, "WaterWheel", WheelClouds(track, rearZ, design.WheelRadius, Spray, "WaterWheel"));
        Hidden(root, "Splash", SplashMesh(design.Width, half));
        // Taking off 0.36 gives the width of the glass: 0.2 for the body sides and 0.16 for the
        // cabin.
        Hidden(root, "Wipers", WipersMesh(p, half, design.Width - 0.36f));
        var arrow = Hidden(root, "Arrow", ArrowMesh());
        arrow.Transform.LocalPosition = new Vector3(0f, p.Roof + 1.1f, 0f);
        // Replaces the material that Hidden has just set, so the arrow ignores the stage's light.
        arrow.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(ArrowColor, ShaderKind.Unlit) { Name = "GuideArrow" };
    }

    private static SceneObject Hidden(SceneObject root, string name, Mesh mesh)
    {
        var child = root.CreateChild(name);
        // Transparency is chosen by name: a new effect is see-through unless it is listed here.
        AddMesh(child, mesh, transparent: name is not ("Wipers" or "Arrow"));
        child.SetActive(false);
        return child;
    }

    private static void AddMesh(SceneObject target, Mesh mesh, bool transparent)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // White leaves the mesh's own colours as they are. Each object gets a new material, so
        // tinting one puff does not tint the others.
        renderer.SharedMaterial = new Material(Color.White) { Name = mesh.Name, Transparent = transparent };
    }

    private static Mesh WheelClouds(float track, float rearZ, float radius, Color color, string name)
    {
        var b = new MeshBuilder();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var i = 0; i < 3; i++)
            {
                // Each step moves outwards, up and back while the ball grows, so the cloud widens
                // behind the wheel.
                var center = new Vector3(side * (track + (i * 0.08f)), 0.12f + (i * 0.08f), rearZ - radius - 0.15f - (i * 0.3f));
                b.Sphere(center, 0.1f + (i * 0.05f), 8, 5, color);
            }
        }

        return b.Build(name);
    }

    private static Mesh SplashMesh(float width, float half)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Ten balls stand 36 degrees apart on an ellipse around the car; heights cycle through
            // 0.35, 0.6 and 0.85 while radii alternate between 0.22 and 0.32.
            var angle = MathF.Tau * i / 10f;
            var center = new Vector3(MathF.Cos(angle) * (width * 0.7f), 0.35f + ((i % 3) * 0.25f), MathF.Sin(angle) * (half * 0.9f));
            b.Sphere(center, 0.22f + ((i % 2) * 0.1f), 8, 5, Spray);
        }

        return b.Build("Splash");
    }

    private static Mesh WipersMesh(in BodyProfile p, float half, float width)
    {
        var b = new MeshBuilder();
        // Measured from the foot of the windscreen; each blade's centre then moves back by a fifth
        // of the rake to follow the slope.
        var baseZ = (p.CabinFront * half) - 0.03f;
        foreach (var x in (ReadOnlySpan<float>)[-0.25f, 0.25f])
        {
            b.Place(new Vector3(x * width, p.Belt + 0.12f, baseZ - (p.FrontRake * 0.2f)), new Vector3(-35f, 0f, 25f));
            b.Box(Vector3.Zero, new Vector3(0.03f, 0.02f, width * 0.42f), Rubber);
        }

        return b.ResetPlacement().Build("Wipers");
    }

    private static Mesh ArrowMesh()
    {
        // The tip is at +y, and the 62 degree pitch swings it towards the nose, leaving it 28
        // degrees above level.
        Vector2[] outline = [new(0f, 0.9f), new(0.6f, 0.1f), new(0.22f, 0.1f), new(0.22f, -0.8f), new(-0.22f, -0.8f), new(-0.22f, 0.1f), new(-0.6f, 0.1f)];
        // Lying flat it would show only its edge to the chase camera behind it, so its tip is raised a little.
        return new MeshBuilder().Place(Vector3.Zero, EulerAngles.ToQuaternion(new Vector3(62f, 0f, 0f)), new Vector3(1.05f, 1.05f, 1f)).Extrude(outline, 0.25f, ArrowColor).Build("Arrow");
    }
}

using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// A vehicle's lamps for dusk and night: the faces of its head and tail lights, taken from its body and laid a hair
/// over them, glowing in their lit colours, and a beam from the front onto the road ahead. <see cref="Lamps"/> shows
/// them when the sky calls for them.
/// </summary>
public static class VehicleLamps
{
    /// <summary>How far the glowing faces stand off the body's lamps, so they are drawn over them.</summary>
    const float Proud = 0.006f;
    static readonly Color LitHead = Color.FromBytes(255, 252, 232);
    static readonly Color LitTail = Color.FromBytes(255, 48, 36);
    static readonly Color Beam = Color.FromBytes(255, 242, 214);

    /// <summary>The glowing faces of a body's lamps and where its beam starts (the middle of the front lamps), in the body's space.</summary>
    public static (Mesh Glow, Vector3 BeamOrigin) FromBody(Mesh body)
    {
        var b = new MeshBuilder();
        var positions = body.Positions;
        var normals = body.Normals;
        var colors = body.Colors;
        float front = float.MinValue, height = 0f;
        for (int i = 0; i < positions.Length; i += 3)
        {
            var lit = colors[i] == VehicleMeshes.Headlight ? LitHead : colors[i] == VehicleMeshes.TailLight ? LitTail : (Color?)null;
            if (lit is not { } color) continue;
            var offset = normals[i] * Proud;
            b.AddTriangle(positions[i] + offset, positions[i + 1] + offset, positions[i + 2] + offset, normals[i], color);
            if (color != LitHead) continue;
            for (int k = i; k < i + 3; k++)
                if (positions[k].Z > front) (front, height) = (positions[k].Z, positions[k].Y);
        }
        return (b.Build(body.Name + " lamps"), new Vector3(0f, height, front));
    }

    /// <summary>Fits the model's lamps to a vehicle of the lineup, under its body; they start off.</summary>
    public static Lamps Fit(Scene scene, VehicleController vehicle, VehicleModel model)
    {
        var body = vehicle.Object.Find("Body")!;
        var lamps = scene.Create("Lamps", body);
        var glow = lamps.AddComponent<MeshRenderer>();
        glow.Mesh = model.LampGlow;
        glow.Emissive = true;

        var beam = scene.Create("Beam", lamps);
        beam.LocalPosition = model.BeamOrigin;
        // A little down, so its middle meets the road some 15 m ahead, past the vehicle as the chase camera sees it.
        beam.LocalRotation = Angles.FromEuler(2.8f, 0f, 0f);
        var light = beam.AddComponent<SpotLight>();
        light.Color = Beam;
        light.Intensity = 2.4f;
        light.Range = 60f;
        light.InnerAngle = 12f;
        light.OuterAngle = 30f;

        lamps.SetActive(false);
        var switcher = vehicle.Object.AddComponent<Lamps>();
        switcher.lamps = lamps;
        return switcher;
    }
}

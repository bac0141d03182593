using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.World;

/// <summary>A scene with an <see cref="EnviornmentHandler"/> over plain template objects, followed by a bare reference.</summary>
internal sealed class RoadPool
{
    public required GameTestHost Game { get; init; }
    public required SceneObject Reference { get; init; }
    public required SceneObject[] Templates { get; init; }
    public SceneObject AllRoads => Game.Host.FindObject("All Roads") ?? throw new InvalidOperationException("No \"All Roads\".");

    /// <summary>The pool in creation order, as it hangs under "All Roads".</summary>
    public SceneObject Piece(int n) => AllRoads.GetChild(n);

    public float[] PieceZs()
    {
        var zs = new float[AllRoads.ChildCount];
        for (int n = 0; n < zs.Length; n++) zs[n] = Piece(n).Position.Z;
        return zs;
    }

    /// <summary>Puts the reference at a z and runs one frame.</summary>
    public void ReferenceAt(float z)
    {
        Reference.Position = new Vector3(0f, 0f, z);
        Game.RunFrames(1);
    }

    /// <summary>Templates named "Template 0", "Template 1", ... at the given poses, each with a child part.</summary>
    public static RoadPool Start(int roadAmountInPool, float manualRoadLength, params (Vector3 Position, Vector3 Euler)[] templates)
    {
        SceneObject reference = null!;
        var made = new SceneObject[templates.Length];
        var game = GameTestHost.Start(build: scene =>
        {
            reference = scene.Create("Reference");
            reference.Position = new Vector3(0f, 0f, -1000f);
            for (int k = 0; k < templates.Length; k++)
            {
                made[k] = scene.Create("Template " + k);
                made[k].Position = templates[k].Position;
                made[k].EulerAngles = templates[k].Euler;
                scene.Create("Verge", made[k]).LocalPosition = new Vector3(5f, 0f, 30f);
            }
            var handler = scene.Create("EnviornmentHandler").AddComponent<EnviornmentHandler>();
            handler.reference = reference;
            handler.roadAmountInPool = roadAmountInPool;
            handler.manualRoadLength = manualRoadLength;
            handler.roadObjects = new EnviornmentHandler.RoadObjects[templates.Length];
            for (int k = 0; k < templates.Length; k++) handler.roadObjects[k] = new() { roadObject = made[k] };
        });
        return new RoadPool { Game = game, Reference = reference, Templates = made };
    }

    public static RoadPool OneTemplateAtOrigin(int roadAmountInPool = 10) =>
        Start(roadAmountInPool, 60f, (Vector3.Zero, Vector3.Zero));
}

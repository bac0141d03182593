using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// The endless road: copies the template pieces into a pool when the scene starts, lays the copies end to end
/// along +z, hides the templates, and every frame jumps each piece that has fallen more than two lengths behind
/// <see cref="reference"/> forward by the length of the whole pool.
/// </summary>
public class EnviornmentHandler : Component
{
    /// <summary>One template road piece, placed and oriented in the scene.</summary>
    [Serializable]
    public class RoadObjects
    {
        public SceneObject roadObject = null!;
    }

    public SceneObject reference = null!;
    bool animateNow = true;
    public int roadAmountInPool = 10;
    float[] roadLength = [];
    public float manualRoadLength = 60f;
    public RoadObjects[] roadObjects = [];
    internal List<SceneObject> roads = new();
    /// <summary>Kept for the scenes; only an editor's marker would use it.</summary>
    public float roadWidth = 13.5f;
    int index;

    protected override void Awake()
    {
        roadLength = new float[roadObjects.Length];
        for (int k = 0; k < roadLength.Length; k++) roadLength[k] = manualRoadLength;
        CreateRoads();
    }

    protected override void Update()
    {
        if (animateNow) AnimateRoads();
    }

    void CreateRoads()
    {
        var allRoads = Host.CreateObject("All Roads"); // at the origin, unrotated

        for (int i = 0; i < roadAmountInPool; i++)
        {
            foreach (var template in roadObjects)
            {
                var original = template.roadObject;
                var road = Host.Instantiate(original, original.Position, original.Rotation);
                road.IsStatic = false; // it moves, so its colliders must follow it
                roads.Add(road);
                road.SetParent(allRoads, keepWorldPose: true);
            }
        }

        for (int n = 0; n < roads.Count; n++)
        {
            if (n > 0)
            {
                int previousTemplate = index == 0 ? roadObjects.Length - 1 : index - 1;
                var road = roads[n];
                road.Position = new Vector3(0f, road.Position.Y, roads[n - 1].Position.Z + roadLength[previousTemplate]);
            }
            Advance();
        }

        foreach (var template in roadObjects)
            if (template.roadObject.ActiveSelf) template.roadObject.SetActive(false);
        index = 0;
    }

    void AnimateRoads()
    {
        for (int n = 0; n < roads.Count; n++)
        {
            float referenceZ = reference.Position.Z;
            var road = roads[n];
            Vector3 at = road.Position;
            float length = roadLength[index];
            // Strictly more than two lengths behind: a piece exactly there stays for this frame.
            if (referenceZ > at.Z + 2f * length)
                road.Position = new Vector3(0f, at.Y, at.Z + length * roads.Count);
            Advance();
        }
    }

    void Advance()
    {
        index++;
        if (index == roadObjects.Length) index = 0;
    }
}

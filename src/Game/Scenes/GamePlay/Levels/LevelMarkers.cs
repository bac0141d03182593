using Roadworthy.Engine;
using Roadworthy.Game.Missions;

namespace Roadworthy.Game.Scenes;

/// <summary>Puts the marker of a level (<see cref="Level1"/> for level 0 … <see cref="Level10"/> for level 9) on an object of it.</summary>
public static class LevelMarkers
{
    public static void Mark(SceneObject o, int level)
    {
        switch (level)
        {
            case 0: o.AddComponent<Level1>(); break;
            case 1: o.AddComponent<Level2>(); break;
            case 2: o.AddComponent<Level3>(); break;
            case 3: o.AddComponent<Level4>(); break;
            case 4: o.AddComponent<Level5>(); break;
            case 5: o.AddComponent<Level6>(); break;
            case 6: o.AddComponent<Level7>(); break;
            case 7: o.AddComponent<Level8>(); break;
            case 8: o.AddComponent<Level9>(); break;
            case 9: o.AddComponent<Level10>(); break;
        }
    }
}

using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.World;

/// <summary>
/// A simple walking character: the move axes walk it and drive its walk animation, the pointer axes turn it and
/// tilt its camera pivot (its second child) within the pitch limits. The walk is set as a distance per frame at
/// 60 frames per second and scaled by the frame's game time, so it walks as fast at any frame rate and stands
/// still while the game is paused. The pointer's turn is not scaled: a pointer axis is already this frame's
/// movement, so the turn follows the hand whatever the frame rate.
/// </summary>
public class Movement : Component
{
    const float FramesPerSecondOfSpeed = 60f;
    const int CameraPivotChild = 1;

    /// <summary>World units walked per frame (at 60 frames per second) at full axis deflection.</summary>
    public float speed;
    /// <summary>Degrees of turn or tilt per unit of pointer axis.</summary>
    public float cameraRotSpeed;
    public float rotClampMin;
    public float rotClampMax;
    public SceneObject? rot;
    SceneObject cameraRot = null!;
    public SceneObject? getAnim;
    AnimationController? anim;
    float angle;

    protected override void Start()
    {
        if (Object.ChildCount <= CameraPivotChild)
        {
            Log.Error("The walker '" + Object.Name + "' has no second child for its camera pivot; it stays still.");
            Enabled = false;
            return;
        }
        cameraRot = Object.GetChild(CameraPivotChild);
        anim = getAnim?.GetComponent<AnimationController>();
        if (anim == null) Log.Error("The walker '" + Object.Name + "' has no animation controller to take its walk; it walks unanimated.");
    }

    protected override void Update()
    {
        float horizontal = Input.GetAxis(InputNames.Horizontal);
        float vertical = Input.GetAxis(InputNames.Vertical);
        anim?.SetFloat("VelocityX", horizontal);
        anim?.SetFloat("VelocityY", vertical);

        float step = speed * Time.DeltaTime * FramesPerSecondOfSpeed;
        Object.Position += Object.TransformDirection(new Vector3(horizontal * step, 0f, vertical * step));

        Object.LocalRotation *= Angles.FromEuler(0f, Input.GetAxis(InputNames.MouseX) * cameraRotSpeed, 0f);
        angle -= Input.GetAxis(InputNames.MouseY) * cameraRotSpeed;
        float pitch = angle < rotClampMin ? rotClampMin : angle > rotClampMax ? rotClampMax : angle;
        cameraRot.LocalRotation = Angles.FromEuler(pitch, 0f, 0f);
    }
}

using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>Opens the animated part (the hood) while the walking player stands in the volume, closes it when it leaves.</summary>
public class bontopen : ServiceTrigger
{
    public AnimationController? animator;

    protected override void OnTriggerEnter(Collider other)
    {
        animator = GetComponent<AnimationController>();
        if (!Greets(other)) return;
        animator!.SetBool("Close", false);
        animator.SetBool("Open", true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        animator = GetComponent<AnimationController>();
        if (!Greets(other)) return;
        animator!.SetBool("Close", true);
        animator.SetBool("Open", false);
    }
}

using MergeLegion.Engine.Core;
using MergeLegion.Game.Battle;

namespace MergeLegion.Game.UI;

/// <summary>Turns the pan button's arrow towards the side the camera would go to: right to the enemy, left back home.</summary>
public sealed class ViewSideArrow : Component
{
    protected override void Update()
    {
        var camera = CameraController.instance;
        if (camera == null) return;
        transform.localRotation = camera.IsNearestEnemyTeam() ? 180f : 0f;
    }
}

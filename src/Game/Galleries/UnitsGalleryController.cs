using System.Collections;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Engine.Input;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content.Skeletons;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// Builds the gallery's two pages and runs them: keys 1-7 pick the troops' animation, Tab turns
/// the page; the chest plays its sequence over and over and stopped effects start again.
/// </summary>
public sealed class UnitsGalleryController : Component
{
    public const float ViewHalfHeight = 12f;

    /// <summary>Seconds a stopped effect rests before it plays again: short, so most effects are on screen at any moment.</summary>
    private const float EffectPause = 0.35f;

    private static readonly string[] Animations =
    {
        UnitRig.Idle, UnitRig.Walk, UnitRig.Attack, UnitRig.Attack2,
        UnitRig.Attack3, UnitRig.Die, UnitRig.Hold,
    };

    private static readonly Key[] AnimationKeys = { Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7 };

    private readonly Dictionary<Engine.Particles.ParticleSystem, float> stoppedSince = new();
    private List<SkeletonAnimation> troops = new();
    private GameObject? troopPage;
    private PropsPage? props;

    /// <summary>Opens on the second page (the props) instead of the troops.</summary>
    public bool startOnProps { get; set; }

    protected override void Start()
    {
        troopPage = new GameObject("Troops", transform);
        troops = TroopsPage.Build(troopPage.transform, ViewHalfHeight - 0.3f);
        props = PropsPage.Build(transform);
        props.Chest.AnimationState.Complete += OnChestComplete;
        ShowPage(startOnProps);
    }

    protected override void Update()
    {
        for (var i = 0; i < AnimationKeys.Length; i++)
        {
            if (Input.GetKeyUp(AnimationKeys[i])) Play(Animations[i]);
        }

        if (Input.GetKeyUp(Key.Tab) && troopPage != null) ShowPage(troopPage.activeSelf);
        if (props != null) ReplayStoppedEffects(props);
    }

    private void ShowPage(bool showProps)
    {
        troopPage?.SetActive(!showProps);
        props?.Root.gameObject.SetActive(showProps);
    }

    private void Play(string animation)
    {
        foreach (var troop in troops)
        {
            var name = troop.skeletonData?.FindAnimation(animation) != null ? animation : UnitRig.Attack;
            troop.Skeleton.SetToSetupPose();
            troop.AnimationState.SetAnimation(0, name, true);
        }
    }

    private void ReplayStoppedEffects(PropsPage page)
    {
        foreach (var effect in page.Effects)
        {
            if (!effect.isStopped)
            {
                stoppedSince.Remove(effect);
                continue;
            }

            if (!stoppedSince.TryGetValue(effect, out var since)) stoppedSince[effect] = Time.time;
            else if (Time.time - since >= EffectPause) effect.Play();
        }
    }

    /// <summary>The chest's sequence as the reward screen runs it: appear, idle a second, open, done, burst.</summary>
    private void OnChestComplete(TrackEntry entry)
    {
        if (props == null) return;
        var state = props.Chest.AnimationState;
        switch (entry.Animation.Name)
        {
            case ChestSkeleton.Appear:
                state.SetAnimation(0, ChestSkeleton.Idle, true);
                StartCoroutine(After(1f, () => state.SetAnimation(0, ChestSkeleton.Open, false)));
                break;
            case ChestSkeleton.Open:
                state.SetAnimation(0, ChestSkeleton.Done, false);
                break;
            case ChestSkeleton.Done:
                props.ChestOpen.Play();
                StartCoroutine(After(2f, () => state.SetAnimation(0, ChestSkeleton.Appear, false)));
                break;
        }
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}

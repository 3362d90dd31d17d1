/*
 * Guards the contract between the prop skeletons and the code that plays them by name: animations
 * and skins must exist, have a length and raise no events. Playback is simulated through
 * AnimationState alone, since the sequences rely on its Complete callback to know when to move on.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Game.Content.Skeletons;

namespace MergeLegion.Game.Tests.Content;

/// <summary>The projectile, chest and banner skeletons: the names the game plays and how they end.</summary>
public class PropSkeletonTests
{
    public static IEnumerable<object[]> Props() => new[]
    {
        new object[] { ProjectileSkeleton.Data, new[] { "1", "2" } },
        new object[] { ChestSkeleton.Data, new[] { "1 Appear", "2 Idle", "3 Open", "4 Done" } },
        new object[] { ReadyBanner.Data, new[] { "ready" } },
        new object[] { WarningBanner.Data, new[] { "warning" } },
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void The_named_animations_exist_and_carry_no_events(SkeletonData data, string[] animations)
    {
        foreach (var name in animations)
        {
            var animation = data.FindAnimation(name);
            Assert.NotNull(animation);
            Assert.Empty(animation.Events);
            Assert.True(animation.Duration > 0f);
        }
    }

    [Fact]
    public void Every_shooter_level_has_its_projectile_skin()
    {
        for (var level = 1; level <= 12; level++)
        {
            var skeleton = new Skeleton(ProjectileSkeleton.Data);
            // Skin names have two digits, so level 3 looks up "03".
            Assert.True(skeleton.SetSkin(level.ToString("00")));
            // Choosing a skin does not by itself fill the slots; the setup pose attaches the
            // skin's images, which the next check looks for.
            skeleton.SetSlotsToSetupPose();
            Assert.Contains(skeleton.Slots, slot => slot.Attachment != null);
        }
    }

    [Theory]
    [InlineData("ready")]
    [InlineData("warning")]
    public void A_banner_played_looping_completes_its_first_pass_and_ends_empty(string name)
    {
        var data = name == "ready" ? ReadyBanner.Data : WarningBanner.Data;
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        var completions = 0;
        state.Complete += _ => completions++;
        // The banner loops, yet Complete must fire at the end of the first pass. The five-second
        // cap below keeps a missing callback from hanging the test.
        var entry = state.SetAnimation(0, name, true)!;

        while (completions == 0 && entry.TrackTime < 5f) state.Update(1f / 60f);
        // The looping state has already run into its second pass, so a second, non-looping state
        // is advanced to exactly the last moment to read the final pose.
        var end = new AnimationState(data);
        end.SetAnimation(0, name, false);
        end.Update(entry.Animation.Duration);
        end.Apply(skeleton);

        Assert.Equal(1, completions);
        Assert.InRange(entry.TrackTime, 1f, 3f);
        // Alpha 0 in each slot means nothing of the banner stays on screen.
        foreach (var slot in skeleton.Slots) Assert.Equal(0, slot.color.A);
    }

    [Fact]
    public void The_chest_opens_and_finishes_in_order()
    {
        var data = ChestSkeleton.Data;
        var state = new AnimationState(data);
        var finished = new List<string>();
        // Each completion starts the following animation, so the chain moves only if every link
        // really ends. "2 Idle" is left out, and "4 Done" has no successor.
        state.Complete += entry =>
        {
            finished.Add(entry.Animation.Name);
            var next = entry.Animation.Name switch { "1 Appear" => "3 Open", "3 Open" => "4 Done", _ => null };
            if (next != null) state.SetAnimation(0, next, false);
        };
        state.SetAnimation(0, "1 Appear", false);

        // Five seconds of frames must be enough for the three animations together.
        for (var i = 0; i < 300; i++) state.Update(1f / 60f);

        Assert.Equal(new[] { "1 Appear", "3 Open", "4 Done" }, finished);
    }
}

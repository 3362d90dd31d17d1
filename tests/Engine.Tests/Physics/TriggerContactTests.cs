/*
 * Checks which trigger contacts the physics world reports, how often and in what order, and how
 * bodies move. A case builds objects with Box, changes their layers, positions or state, runs
 * physics through Step and compares what each TriggerProbe recorded. Contacts are reported during
 * a step, so a change shows only after the next one, and Entered keeps growing until a case clears
 * it. The two crowd cases work out the expected pairs by brute force and compare the whole
 * callback journal with them.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Physics;

namespace MergeLegion.Engine.Tests.Physics;

public sealed class TriggerContactTests
{
    private readonly FrameLoop loop = new();

    public TriggerContactTests()
    {
        // The world and its layer rules are static, while xUnit makes a new instance for every
        // case, so this reset keeps one case's colliders and ignored layers out of the next.
        FrameLoop.ResetEngine();
    }

    private void Step(int fixedSteps = 1)
    {
        for (var i = 0; i < fixedSteps; i++) loop.RunFrame(Time.fixedDeltaTime);
    }

    /// <summary>
    /// The box keeps its default size, which the cases count on being one unit wide: two boxes on
    /// the axis overlap when their centres are less than 1 apart. Colliders join the world in the
    /// order of these calls, and that order decides the order of the reports.
    /// </summary>
    private static TriggerProbe Box(string name, float x, bool trigger = true)
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(x, 0f, 0f);
        go.AddComponent<BoxCollider2D>().isTrigger = trigger;
        return go.AddComponent<TriggerProbe>();
    }

    /// <summary>
    /// Rows 2 and 3 swap the two layers, since the rule must hold whichever object joined first.
    /// Row 4 uses layer 5, which no rule names, and row 5 passes false for the pair, so both expect
    /// a contact.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, false)]
    [InlineData(3, 4, true, false)]
    [InlineData(4, 3, true, false)]
    [InlineData(3, 5, true, true)]
    [InlineData(3, 4, false, true)]
    public void Layers_set_to_ignore_each_other_never_touch(int zoneLayer, int otherLayer, bool ignoreThreeAndFour, bool expected)
    {
        SceneManager.World.Physics.IgnoreLayerCollision(3, 3);
        SceneManager.World.Physics.IgnoreLayerCollision(4, 3, ignoreThreeAndFour);
        var zone = Box("zone", 0f);
        zone.gameObject.layer = zoneLayer;
        var other = Box("other", 0.5f);
        other.gameObject.layer = otherLayer;

        Step();

        Assert.Equal(expected, zone.Entered.Count == 1);
        Assert.Equal(expected, other.Entered.Count == 1);
        Assert.Equal(ignoreThreeAndFour, SceneManager.World.Physics.GetIgnoreLayerCollision(3, 4));
    }

    /// <summary>
    /// Zones that meet only shots sit out the steps without one, moved meanwhile; a shot that comes then meets
    /// them where they stand, once, and a zone that changes to the shots' layer is taken in again.
    /// </summary>
    [Fact]
    public void Zones_that_sat_out_steps_without_shots_meet_the_next_shot_where_they_stand()
    {
        SceneManager.World.Physics.IgnoreLayerCollision(3, 3);
        SceneManager.World.Physics.IgnoreLayerCollision(4, 4);
        var near = Box("near", 0f);
        var far = Box("far", 20f);
        near.gameObject.layer = 3;
        far.gameObject.layer = 3;
        Step();
        // far now covers 5.5 to 6.5 and the coming shot 6 to 7, so they overlap. Had the world
        // kept far at its old place, 20, the shot would miss it.
        far.transform.localPosition = new Vector3(6f, 0f, 0f);
        near.transform.localPosition = new Vector3(-6f, 0f, 0f);
        Step();

        var shot = Box("shot", 6.5f);
        shot.gameObject.layer = 4;
        Step(3);
        Assert.Equal(new[] { "far" }, shot.Entered);
        Assert.Empty(near.Entered);

        // near now overlaps both far and the shot, but layer 4 ignores itself, so it meets only
        // far. The shot's contact with far goes on and gives no second entry.
        near.gameObject.layer = 4;
        near.transform.localPosition = new Vector3(6.2f, 0f, 0f);
        Step();
        Assert.Equal(new[] { "far" }, near.Entered);
        Assert.Equal(new[] { "shot", "near" }, far.Entered);
    }

    [Fact]
    public void Enter_fires_once_on_both_sides_and_again_after_separating()
    {
        var zone = Box("zone", 0f);
        var bullet = Box("bullet", 3f, trigger: false);
        // At 50 units a second and 0.02 seconds a step the bullet moves about one unit per step.
        // After the first step it is still apart from the zone, and the next five take it through
        // and out the other side, which must count as one entry.
        bullet.gameObject.AddComponent<Rigidbody2D>().velocity = new Vector2(-50f, 0f);

        Step();
        Assert.Empty(zone.Entered);

        Step(5);
        Assert.Equal(new[] { "bullet" }, zone.Entered);
        Assert.Equal(new[] { "zone" }, bullet.Entered);

        bullet.transform.localPosition = new Vector3(5f, 0f, 0f);
        bullet.GetComponent<Rigidbody2D>()!.velocity = Vector2.Zero;
        Step();
        bullet.transform.localPosition = Vector3.Zero;
        Step(3);
        Assert.Equal(new[] { "bullet", "bullet" }, zone.Entered);
    }

    [Fact]
    public void Contacts_starting_together_are_reported_in_the_order_the_colliders_joined_not_left_to_right()
    {
        var journal = new List<string>();
        // The overlapping pairs are zone1 with shotB and zone2 with shotA, by joining order (0, 3)
        // and (1, 2). zone1's pair therefore comes first although it lies further right, and
        // within a pair the earlier collider is called first.
        var probes = new[] { Box("zone1", 4f), Box("zone2", 0f), Box("shotA", 0.3f), Box("shotB", 4.3f) };
        foreach (var probe in probes) probe.OnEnter = other => journal.Add(probe.name + "<" + other.name);

        Step();

        Assert.Equal(new[] { "zone1<shotB", "shotB<zone1", "zone2<shotA", "shotA<zone2" }, journal);
    }

    /// <summary>
    /// A crowd of zones that ignore each other and shots of another layer, on a half-unit grid so that left
    /// edges tie and edges touch: every zone and shot that share area meet, in the order they joined, and no others.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_crowd_across_two_layers_meets_exactly_the_pairs_that_overlap(int seed)
    {
        SceneManager.World.Physics.IgnoreLayerCollision(3, 3);
        var random = new Random(seed);
        var probes = new List<(TriggerProbe Probe, Vector2 At)>();
        for (var i = 0; i < 40; i++)
        {
            // Halves are exact in floating point, so boxes whose edges touch are exactly 1 apart
            // and the comparison below needs no tolerance.
            var at = new Vector2(random.Next(0, 16) * 0.5f, random.Next(0, 4) * 0.5f);
            var probe = Box((i % 4 == 0 ? "shot" : "zone") + i, at.X);
            probe.transform.localPosition = new Vector3(at, 0f);
            probe.gameObject.layer = i % 4 == 0 ? 4 : 3;
            probes.Add((probe, at));
        }

        var journal = new List<string>();
        foreach (var (probe, _) in probes) probe.OnEnter = other => journal.Add(probe.name + "<" + other.name);
        Step();

        var expected = new List<string>();
        for (var i = 0; i < probes.Count; i++)
        {
            for (var j = i + 1; j < probes.Count; j++)
            {
                var (a, b) = (probes[i], probes[j]);
                var apart = Vector2.Abs(a.At - b.At);
                // Two shots may meet, so only zone pairs are skipped by layer. A distance of
                // exactly 1 on either axis means the edges merely touch, which is no contact.
                if (a.Probe.gameObject.layer == 3 && b.Probe.gameObject.layer == 3 || apart.X >= 1f || apart.Y >= 1f) continue;
                expected.Add(a.Probe.name + "<" + b.Probe.name);
                expected.Add(b.Probe.name + "<" + a.Probe.name);
            }
        }

        Assert.True(expected.Count > 10, "the crowd has contacts to compare");
        Assert.Equal(expected, journal);
    }

    /// <summary>
    /// Colliders leave and come back and their objects change layer in the world and out of it, between steps:
    /// each step the shot meets exactly those that are in the world on a layer it meets.
    /// </summary>
    [Fact]
    public void A_shot_meets_the_colliders_on_its_layers_however_they_left_came_back_or_changed_layer()
    {
        const int zoneLayer = 3, shotLayer = 4, apartLayer = 5;
        var physics = SceneManager.World.Physics;
        physics.IgnoreLayerCollision(zoneLayer, zoneLayer);
        physics.IgnoreLayerCollision(apartLayer, shotLayer);
        var zones = new List<TriggerProbe>();
        for (var i = 0; i < 5; i++)
        {
            zones.Add(Box("zone" + i, 0f));
            zones[i].gameObject.layer = zoneLayer;
        }

        zones[1].GetComponent<BoxCollider2D>()!.enabled = false;
        zones[4].gameObject.SetActive(false);
        zones[2].gameObject.layer = apartLayer;
        var shot = Box("shot", 0f);
        shot.gameObject.layer = shotLayer;
        Step();
        Assert.Equal(new[] { "zone0", "zone3" }, shot.Entered);

        shot.Entered.Clear();
        // zone4 changes layer while out of the world, so on its return it must be judged by the
        // new layer and stay unmet.
        zones[4].gameObject.layer = apartLayer;
        zones[4].gameObject.SetActive(true);
        zones[2].gameObject.layer = zoneLayer;
        zones[3].gameObject.layer = apartLayer;
        zones[0].gameObject.SetActive(false);
        zones[1].GetComponent<BoxCollider2D>()!.enabled = true;
        Step();
        // A layer change keeps a collider's place in the joining order, so zone2 still comes
        // before the shot. zone1 left the world and rejoined at the end, so it comes last.
        Assert.Equal(new[] { "zone2", "zone1" }, shot.Entered);

        shot.Entered.Clear();
        zones[3].gameObject.layer = zoneLayer;
        zones[4].gameObject.layer = zoneLayer;
        zones[0].gameObject.SetActive(true);
        Step();
        // zone1 and zone2 still touch the shot and give no new entry. zone3 kept its place, zone4
        // rejoined before the previous step and zone0 only now.
        Assert.Equal(new[] { "zone3", "zone4", "zone0" }, shot.Entered);
    }

    /// <summary>
    /// A crowd kept from step to step while it moves about, with shots leaving the pass and coming back (and the
    /// zones sitting out every step without a shot): the contacts that start in each step are exactly the pairs
    /// that overlap now and did not in the step before, in the order the colliders joined.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_crowd_moving_over_steps_with_shots_coming_and_going_meets_exactly_the_new_overlaps(int seed)
    {
        const int zoneLayer = 3, shotLayer = 4, awayLayer = 5;
        var physics = SceneManager.World.Physics;
        physics.IgnoreLayerCollision(zoneLayer, zoneLayer);
        physics.IgnoreLayerCollision(awayLayer, zoneLayer);
        physics.IgnoreLayerCollision(awayLayer, shotLayer);
        physics.IgnoreLayerCollision(awayLayer, awayLayer);
        var random = new Random(seed);
        var probes = new List<TriggerProbe>();
        for (var i = 0; i < 48; i++) probes.Add(Box((i % 3 == 0 ? "shot" : "zone") + i, 0f));
        var journal = new List<string>();
        foreach (var probe in probes) probe.OnEnter = other => journal.Add(probe.name + "<" + other.name);

        var touching = new HashSet<(int, int)>();
        var started = 0;
        for (var step = 0; step < 12; step++)
        {
            // Steps 2, 6 and 10 send all shots to the layer that ignores everything used here, so
            // no contact is possible and the ones that were going on must end.
            var allAway = step % 4 == 2;
            for (var i = 0; i < probes.Count; i++)
            {
                probes[i].transform.localPosition = new Vector3(random.Next(0, 24) * 0.5f, random.Next(0, 3) * 0.5f, 0f);
                // Outside those steps a shot is away with a chance of one in three. Its contacts
                // end with the layer change, so an overlap found on its return counts as new.
                probes[i].gameObject.layer = i % 3 != 0 ? zoneLayer : allAway || random.Next(3) == 0 ? awayLayer : shotLayer;
            }

            journal.Clear();
            Step();

            var expected = new List<string>();
            var now = new HashSet<(int, int)>();
            for (var i = 0; i < probes.Count; i++)
            {
                for (var j = i + 1; j < probes.Count; j++)
                {
                    var (a, b) = (probes[i], probes[j]);
                    if (physics.GetIgnoreLayerCollision(a.gameObject.layer, b.gameObject.layer)) continue;
                    var apart = Vector3.Abs(a.transform.localPosition - b.transform.localPosition);
                    if (apart.X >= 1f || apart.Y >= 1f) continue;
                    // The pair is noted before the check for an older contact. Otherwise a lasting
                    // contact would drop out of the set and be expected again a step later.
                    now.Add((i, j));
                    if (touching.Contains((i, j))) continue;
                    expected.Add(a.name + "<" + b.name);
                    expected.Add(b.name + "<" + a.name);
                }
            }

            Assert.Equal(expected, journal);
            touching = now;
            started += expected.Count;
        }

        // Each new contact adds two lines, so this asks for more than 20 contacts over the twelve
        // steps and guards against comparing empty lists.
        Assert.True(started > 40, "the crowd has contacts to compare");
    }

    /// <summary>
    /// The shot covers 2.5 to 3.5. Growing to width 6 makes the zone reach 3, and a shift of 2.8
    /// through the holder or the offset makes it cover 2.3 to 3.3. The zone's own local position
    /// stays put in all rows, so watching that alone would miss the change.
    /// </summary>
    [Theory]
    [InlineData("grow")]
    [InlineData("move holder")]
    [InlineData("shift centre")]
    public void A_collider_that_did_not_move_itself_still_follows_its_size_and_its_holder(string change)
    {
        var holder = new GameObject("holder");
        var zone = Box("zone", 0f);
        zone.transform.SetParent(holder.transform);
        var shot = Box("shot", 3f);
        Step();
        Assert.Empty(zone.Entered);

        var box = zone.GetComponent<BoxCollider2D>()!;
        switch (change)
        {
            case "grow": box.size = new Vector2(6f, 1f); break;
            case "move holder": holder.transform.localPosition = new Vector3(2.8f, 0f, 0f); break;
            case "shift centre": box.offset = new Vector2(2.8f, 0f); break;
        }

        Step();
        Assert.Equal(new[] { "shot" }, zone.Entered);
    }

    [Fact]
    public void Two_solid_colliders_report_nothing_and_no_body_is_needed_for_a_trigger()
    {
        var a = Box("a", 0f, trigger: false);
        var b = Box("b", 0.5f, trigger: false);
        var zone = Box("zone", 0.25f);
        Step();
        Assert.Equal(new[] { "zone" }, a.Entered);
        Assert.Equal(new[] { "zone" }, b.Entered);
        Assert.Equal(new[] { "a", "b" }, zone.Entered);
    }

    [Fact]
    public void A_deactivated_or_disabled_collider_forgets_its_contacts_and_enters_anew()
    {
        var zone = Box("zone", 0f);
        var unit = Box("unit", 0.2f);
        Step();
        unit.gameObject.SetActive(false);
        Step();
        unit.gameObject.SetActive(true);
        Step();
        zone.GetComponent<BoxCollider2D>()!.enabled = false;
        // Off and on again with no step in between still counts as leaving, which gives the third
        // entry.
        zone.GetComponent<BoxCollider2D>()!.enabled = true;
        Step();
        Assert.Equal(new[] { "unit", "unit", "unit" }, zone.Entered);
    }

    [Fact]
    public void A_pair_whose_object_went_away_in_an_earlier_callback_is_not_reported()
    {
        var zone = Box("zone", 0f);
        var first = Box("first", 0.1f);
        var second = Box("second", 0.2f);
        // This runs during the zone's report about first, while the pairs of second with zone and
        // with first are still to come in the same step. Both must be dropped, yet first still
        // hears of the zone.
        zone.OnEnter = other => second.gameObject.SetActive(false);
        Step();
        Assert.Equal(new[] { "first" }, zone.Entered);
        Assert.Empty(second.Entered);
        Assert.Equal(new[] { "zone" }, first.Entered);
    }

    [Fact]
    public void A_destroyed_object_reports_no_more_contacts()
    {
        var zone = Box("zone", 0f);
        var unit = Box("unit", 5f);
        EngineObject.Destroy(unit.gameObject);
        Step();
        unit.transform.localPosition = Vector3.Zero;
        Step();
        Assert.Empty(zone.Entered);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, 0.2f)]
    [InlineData(RigidbodyType2D.Kinematic, 0.2f)]
    [InlineData(RigidbodyType2D.Static, 0f)]
    public void Bodies_move_by_their_velocity_in_each_fixed_step(RigidbodyType2D type, float expectedX)
    {
        var parent = new GameObject("parent");
        // The parent's scale tells world movement from local: ten steps of 0.02 seconds at 1 unit
        // a second must give 0.2 in the world. Dynamic and Kinematic expect the same result, so
        // velocity alone moves the body.
        parent.transform.localScale = new Vector3(2f, 2f, 1f);
        var go = new GameObject("body", parent.transform);
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = type;
        body.velocity = new Vector2(1f, -0.5f);
        Step(10);
        Assert.Equal(expectedX, go.transform.position.X, 4);
        Assert.Equal(-expectedX / 2f, go.transform.position.Y, 4);
    }
}

/*
 * Checks the two ways a gamepad reaches the game: the table pairing its buttons with Raylib's, and
 * StickDpad, which turns left stick positions into d-pad presses and releases in an InputSnapshot.
 */
using MergeLegion.Desktop.Devices;
using MergeLegion.Engine.Input;

namespace MergeLegion.Desktop.Tests.Devices;

public class GamepadTests
{
    [Fact]
    public void Every_gamepad_button_the_game_listens_to_has_its_own_raylib_button()
    {
        var pairs = GamepadMap.Pairs.ToArray();

        // Comparing sorted sequences catches a button that is missing and also one that is paired
        // twice.
        Assert.Equal(Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.None), pairs.Select(p => p.Button).OrderBy(b => b));
        Assert.Equal(pairs.Length, pairs.Select(p => p.Raylib).Distinct().Count());
    }

    /// <summary>Stick positions, one a frame ("x,y", Raylib's axes: y down); the expected events, "+" a press and "-" a release.</summary>
    [Theory]
    [InlineData("0,0", "")]
    [InlineData("0.6,0", "+DpadRight")]
    [InlineData("0.4,0", "")]
    [InlineData("0,-0.9", "+DpadUp")]
    [InlineData("0,0.9", "+DpadDown")]
    [InlineData("-0.7,0.5", "+DpadLeft")]
    [InlineData("0.6,0 0.35,0 0.6,0", "+DpadRight")]
    [InlineData("0.6,0 0.2,0", "+DpadRight -DpadRight")]
    [InlineData("0.6,0 0.1,-0.8", "+DpadRight -DpadRight +DpadUp")]
    [InlineData("0.6,0 0.6,0 0,0 0.6,0", "+DpadRight -DpadRight +DpadRight")]
    public void The_left_stick_works_as_the_dpad_pressing_past_half_way_and_letting_go_under_a_third(string positions, string expected)
    {
        // One stick and one snapshot serve the whole sequence, as a press depends on earlier
        // positions. After 0.6, a dip to 0.35 keeps the direction held, so returning to 0.6 adds
        // no second press.
        var stick = new StickDpad();
        var snapshot = new InputSnapshot();
        foreach (var position in positions.Split(' '))
        {
            var xy = position.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            stick.Update(xy[0], xy[1], snapshot);
        }

        Assert.Equal(expected, string.Join(' ', snapshot.Events.Select(e => (e.Down ? "+" : "-") + e.GamepadButton)));
    }
}

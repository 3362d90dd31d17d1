using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;

namespace MergeLegion.Bench.Battle;

/// <summary>
/// Who fell in the bench's battles, in order, with the frame of each report: a seeded run must give the
/// same record after any change to the frame code. Records go into a list sized up front, so keeping them
/// allocates nothing in the measured frames.
/// </summary>
public sealed class BattleDeaths
{
    private readonly List<Death> deaths = new(1 << 14);
    private readonly Action<Component?, object?> record;

    public BattleDeaths() => record = (_, unit) => Add((Character)unit!);

    public int Count => deaths.Count;

    /// <summary>Listens on the bus of the freshly loaded scene.</summary>
    public void Listen() => EventDispatcher.Instance.RegisterListener(EventID.CharacterDie, record);

    /// <summary>Every death as a line: frame, side, class, level and hit points left.</summary>
    public string Text()
    {
        var text = new StringBuilder();
        foreach (var death in deaths)
        {
            text.Append(CultureInfo.InvariantCulture, $"{death.Frame}: {death.Side} {death.Class} {death.Level} hp {death.Hp}\n");
        }

        return text.ToString();
    }

    /// <summary>The first 16 hex digits of the record's SHA-256, to compare runs at a glance.</summary>
    public string Digest() => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Text())))[..16].ToLowerInvariant();

    private void Add(Character unit) => deaths.Add(new Death(Time.frameCount, unit.enemyType, unit.characterClass, unit.characterLevel, unit.curHp));

    private readonly record struct Death(int Frame, EnemyType Side, CharacterClass Class, int Level, BigInteger Hp);
}

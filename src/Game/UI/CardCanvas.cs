using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.UI;

/// <summary>
/// The troop collection: a card for every level of both classes, melee first, each in rising level. The
/// list stays at its start until the player scrolls it; the back key closes it.
/// </summary>
public sealed class CardCanvas : Component
{
    /// <summary>Scroll positions this close to the start count as the start.</summary>
    private const float AtStart = 0.999f;

    public ScrollRect? scrollView;

    public Scrollbar? scrollbar;

    public Template? cardItemViewPf;

    /// <summary>The parent of the cards.</summary>
    public RectTransform? container;

    /// <summary>True until the player scrolls; meanwhile the list is held at its start.</summary>
    public bool notChange;

    /// <summary>The class the last <see cref="Show"/> asked for.</summary>
    public bool showTank = true;

    private readonly List<GameObject> shown = new();

    /// <summary>Lays out the cards afresh: every melee level, then every ranged level.</summary>
    public void Show(bool isTank)
    {
        showTank = isTank;
        var pool = ObjectPool.Instance;
        var data = GameData.instance;
        foreach (var card in shown) pool?.ReleaseObject(card);
        shown.Clear();
        if (pool == null || data == null || cardItemViewPf == null || container == null) return;
        AddCards(pool, data.tankerPf, data.tankerAmount);
        AddCards(pool, data.rangerPf, data.rangerAmount);
    }

    /// <summary>The player moved the list: it is no longer held at its start.</summary>
    public void OnScrollViewValueChange() => notChange = false;

    protected override void Awake()
    {
        scrollbar?.SetValueWithoutNotify(1f);
        notChange = true;
    }

    protected override void Update()
    {
        if (notChange && scrollView != null)
        {
            if (scrollView.verticalNormalizedPosition < AtStart) OnScrollViewValueChange();
            else scrollbar?.SetValueWithoutNotify(1f);
        }
    }

    private void AddCards(ObjectPool pool, Template? troop, int count)
    {
        var unit = troop?.GetComponent<Character>();
        if (unit == null) return;
        for (var level = 1; level <= count; level++)
        {
            var card = pool.GetGameObject(cardItemViewPf!, Vector3.Zero, 0f);
            card.transform.SetParent(container, false);
            card.transform.localScale = Vector3.One;
            unit.characterLevel = level;
            card.GetComponent<CardItemView>()?.Setup(unit);
            shown.Add(card);
        }
    }
}

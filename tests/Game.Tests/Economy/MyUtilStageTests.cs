/*
 * Pins how stages divide into chapters, each closed by a boss stage. The first chapters have 5, 7
 * and 9 stages and the later ones 10, so bosses stand at 5, 12, 21, 31 and so on; stages below 1
 * count as chapter 1 without a boss. Single rows fix the edges, and a sweep ties GetChaper and
 * IsBossLevel together.
 */
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Tests.Economy;

public class MyUtilStageTests
{
    [Theory]
    [InlineData(int.MinValue, 1, false)]
    [InlineData(-5, 1, false)]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, false)]
    [InlineData(4, 1, false)]
    [InlineData(5, 1, true)]
    [InlineData(6, 2, false)]
    [InlineData(11, 2, false)]
    [InlineData(12, 2, true)]
    [InlineData(13, 3, false)]
    [InlineData(20, 3, false)]
    [InlineData(21, 3, true)]
    [InlineData(22, 4, false)]
    [InlineData(30, 4, false)]
    [InlineData(31, 4, true)]
    [InlineData(32, 5, false)]
    [InlineData(41, 5, true)]
    [InlineData(42, 6, false)]
    [InlineData(51, 6, true)]
    [InlineData(int.MaxValue, 214748366, false)]
    public void ChapterAndBoss(int stage, int chapter, bool boss)
    {
        Assert.Equal(chapter, MyUtil.GetChaper(stage));
        Assert.Equal(boss, MyUtil.IsBossLevel(stage));
    }

    [Fact]
    public void EveryBossStageEndsItsChapterAndNoOtherStageDoes()
    {
        for (var stage = 1; stage <= 2000; stage++)
        {
            // The step is 1 exactly when the next stage opens a new chapter, so the two methods
            // cannot drift apart unnoticed.
            var step = MyUtil.GetChaper(stage + 1) - MyUtil.GetChaper(stage);

            Assert.InRange(step, 0, 1);
            Assert.Equal(step == 1, MyUtil.IsBossLevel(stage));
        }
    }
}

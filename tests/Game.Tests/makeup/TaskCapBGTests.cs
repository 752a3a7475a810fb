/*
 * Checks which capture background a task gets: TaskCapBG gives an index into TaskBG, which holds
 * the names.
 */
using Game.MakeUp;

namespace Game.Tests.MakeUp;

public sealed class TaskCapBGTests
{
    /// <summary>
    /// Task -1 shares CaptureBG_31 with task 7.
    /// </summary>
    [Theory]
    [InlineData(0, "CaptureBG_32")]
    [InlineData(1, "CaptureBG_30")]
    [InlineData(3, "CaptureBG_20")]
    [InlineData(4, "CaptureBG_19")]
    [InlineData(5, "CaptureBG_21")]
    [InlineData(6, "CaptureBG_29")]
    [InlineData(14, "CaptureBG_33")]
    [InlineData(7, "CaptureBG_31")]
    [InlineData(-1, "CaptureBG_31")]
    public void Each_task_has_its_capture_background(int task, string background) =>
        Assert.Equal(background, TaskDataModel.TaskBG[TaskDataModel.TaskCapBG(task)]);

    [Fact]
    public void Task_two_draws_one_of_six_backgrounds_anew_each_time()
    {
        using var game = new GameTestHost();
        // Were the six equally likely, 200 draws would miss one about once in 10^15 runs.
        var drawn = Enumerable.Range(0, 200).Select(_ => TaskDataModel.TaskCapBG(2)).ToHashSet();
        Assert.Equal([3, 4, 5, 6, 7, 8], drawn.Order());
        Assert.Equal(15, TaskDataModel.TaskBG.Count);
        Assert.Equal(("CaptureBG_19", "CaptureBG_33"), (TaskDataModel.TaskBG[0], TaskDataModel.TaskBG[14]));
    }
}

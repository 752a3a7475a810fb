/*
 * Checks how the host counts played time and who runs its frames. The clock adds the fixed frame
 * step for each frame between start and stop, except while the host is marked as waiting. Starts
 * and stops nest, so an inner pair changes nothing. A frame runner, once set, receives the frames
 * that the pointer calls step.
 */
namespace Engine.Tests.Hosting;

public class PlayClockTests
{
    [Fact]
    public void The_play_clock_counts_the_frames_played_from_its_start_to_its_stop_but_not_those_that_waited_on_the_machine()
    {
        using var host = new HeadlessHost(frameDelta: 0.5f);
        host.Step(4);
        Assert.Equal(0, host.PlayedSeconds);

        host.StartPlayClock();
        host.Step(3);
        host.WaitingOnMachine = true;
        host.Step(10);
        host.WaitingOnMachine = false;
        host.StepSeconds(1);
        host.StopPlayClock();
        host.Step(6);

        // Counted are the 3 frames before the wait and the 2 that make up one second: 5 x 0.5 =
        // 2.5.
        Assert.Equal(2.5, host.PlayedSeconds);
    }

    [Fact]
    public void A_play_within_a_play_neither_restarts_nor_stops_the_clock_of_the_play_around_it()
    {
        using var host = new HeadlessHost(frameDelta: 0.5f);
        host.StartPlayClock();
        host.Step(2);
        // a level the tour plays: its first step and its finish screen
        host.StartPlayClock();
        host.Step(4);
        host.StopPlayClock();
        host.Step(2);
        // 2 + 4 + 2 frames of 0.5 s make 4, which holds only if the inner stop left the clock
        // running.
        Assert.Equal(4, host.PlayedSeconds);

        host.StopPlayClock();
        host.Step(3);
        Assert.Equal(4, host.PlayedSeconds);
        host.StartPlayClock();
        host.Step(1);
        // A start after the outermost stop counts from zero again.
        Assert.Equal(0.5, host.PlayedSeconds);
    }

    [Fact]
    public void A_frame_runner_runs_each_stepped_frame_with_the_scripted_input_and_the_fixed_step()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var frames = new List<(Vector2 pointer, bool held, float delta)>();
        host.FrameRunner = (input, delta) => frames.Add((input.PointerPosition, input.PointerHeld, delta));

        host.Pointer.Press(new Vector2(10, 20));
        host.Pointer.Release();

        Assert.Equal([(new Vector2(10, 20), true, 0.25f), (new Vector2(10, 20), false, 0.25f)], frames);
        // the host's own loop did not run them
        Assert.Equal(0, Time.frameCount);
    }
}

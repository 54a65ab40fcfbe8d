/*
 * Checks how a drawLine grows from its start object to its end object, frame by frame, and when it
 * stops following them. Stage builds a scene with the two objects a given distance apart on the X
 * axis and the line active from the load, so growth begins with the first frame. Position 0 of the
 * renderer is the start of the line and position 1 its growing end.
 */
using System.Numerics;
using Orbiqa.Engine;
using Orbiqa.Topics;

namespace Orbiqa.Tests.Topics;

public class GrowingLineTests
{
    sealed class Stage
    {
        public readonly Runtime Rt = new();
        public GameObject Start = null!, End = null!, LineObject = null!;
        public LineRenderer Line = null!;

        public Stage(float distance)
        {
            Rt.RegisterScene("line", s =>
            {
                Start = s.Create("start");
                End = s.Create("end");
                End.Transform.Position = new Vector3(distance, 0, 0);
                LineObject = s.Create("line");
                var grow = LineObject.AddComponent<drawLine>();
                grow.lineRender = Line = LineObject.AddComponent<LineRenderer>();
                (grow.start, grow.end) = (Start, End);
            });
            Rt.LoadNow("line");
        }

        public void Frames(int n) { for (int i = 0; i < n; i++) Rt.Step(1f / 60); }
    }

    [Fact]
    public void Line_is_blue_and_fully_drawn_from_its_101st_frame()
    {
        var st = new Stage(10);
        st.Frames(100);
        Assert.Equal(drawLine.Blue, st.Line.MaterialColor);
        Assert.Equal(0.4f, st.Line.StartWidth);
        Assert.True(st.Line.GetPosition(1).X < 10f);
        // The end is still short of 10 after 100 frames and must land on it exactly in the next
        // one.
        st.Frames(1);
        Assert.Equal(new Vector3(10, 0, 0), st.Line.GetPosition(1));
    }

    [Fact]
    public void Line_follows_its_end_until_the_1000th_frame_then_stays()
    {
        var st = new Stage(10);
        st.Frames(500);
        st.End.Transform.Position = new Vector3(0, 0, 10);
        st.Frames(1);
        Assert.Equal(new Vector3(0, 0, 10), st.Line.GetPosition(1));
        // 500 + 1 + 499 makes 1000 frames, so the end object moves just after the last frame that
        // follows it.
        st.Frames(499);
        st.End.Transform.Position = new Vector3(10, 0, 0);
        st.Frames(1);
        Assert.Equal(new Vector3(0, 0, 10), st.Line.GetPosition(1));
        st.Start.Transform.Position = new Vector3(1, 0, 0);
        st.Frames(1);
        // The start of the line is still updated after its end has frozen.
        Assert.Equal(new Vector3(1, 0, 0), st.Line.GetPosition(0));
    }

    [Fact]
    public void Showing_the_line_again_grows_it_anew()
    {
        var st = new Stage(10);
        st.Frames(200);
        st.LineObject.SetActive(false);
        st.LineObject.SetActive(true);
        st.Frames(50);
        // Fifty frames after being shown again the line is half grown, 5 of 10 units; without a
        // restart it would be at 10.
        Assert.Equal(5f, st.Line.GetPosition(1).X, 1);
    }

    [Fact]
    public void Line_between_objects_at_one_place_never_moves_its_end()
    {
        var st = new Stage(0);
        // A mark away from both objects tells an end that is left alone from one rewritten to
        // their shared place.
        st.Line.SetPosition(1, new Vector3(3, 3, 3));
        st.Frames(20);
        Assert.Equal(new Vector3(3, 3, 3), st.Line.GetPosition(1));
    }
}

/*
 * Checks that a posted notice appears in the toast, stays for its set time across a scene change,
 * and costs no allocation while shown. The toast is created once on the engine, and after that the
 * tests only post notices and advance time.
 */
using Bladewarden.Platform.Scenes;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Ui;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Platform.Tests.Ui;

public class NoticeToastTests
{
    [Fact]
    public void The_toast_shows_each_notice_for_its_time_and_outlives_scene_loads()
    {
        var h = new Harness();
        h.Engine.Scenes.Register(new SceneDefinition(0, "First", _ => { }));
        h.Engine.Scenes.Register(new SceneDefinition(1, "Second", _ => { }));
        var toast = NoticeToast.Create(h.Engine);
        h.Engine.Scenes.LoadNow("First");
        h.Frames(1);
        Assert.False(toast.Toast!.ActiveSelf);

        h.Engine.Notices.Post("Progress could not be saved");
        h.Frames(1);
        Assert.True(toast.Toast.ActiveSelf);
        Assert.Equal("Progress could not be saved", toast.Text!.Text);

        h.Engine.Scenes.LoadNow("Second");
        // Stops one second short of the limit. ActiveInHierarchy also covers the parents, so a
        // toast whose parent was switched off by the scene load would fail here.
        h.Step(Notices.ShowSeconds - 1f);
        Assert.True(toast.Toast.ActiveInHierarchy);
        h.Step(1.1);
        Assert.False(toast.Toast.ActiveSelf);
    }

    [Fact]
    public void A_notice_on_show_costs_no_allocation_per_frame()
    {
        var h = new Harness();
        NoticeToast.Create(h.Engine);
        h.Engine.Notices.Post("Screenshot saved");
        h.Frames(10);

        // The ten frames before this let first-use allocations happen outside the measurement. The
        // check after it proves the notice was still current while measuring.
        Assert.Equal(0, SteadyAllocation.Bytes(() => h.Frames(10)));
        Assert.Equal("Screenshot saved", h.Engine.Notices.Current);
    }
}

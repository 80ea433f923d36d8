using Marquee.Commons.Camera;
using Marquee.Core.Utils;
using Marquee.Engine.Tasks;

namespace Marquee.Commons.QuestQueue.Flow;

/// <summary>
/// Holds the camera on a task's view for the task's camera time, on a pooled run with a kept callback; the view
/// owns the wait, so a view destroyed meanwhile ends the hold without a word.
/// </summary>
internal sealed class QuestLook : PooledRun<QuestLook>
{
    private readonly Action _forget;
    private CameraState? _view;

    public QuestLook() => _forget = Forget;

    public static void Start(AQuest task)
    {
        if (task.Camera is not { } view || ServiceQuestQueue.CameraService is not { } camera)
            return;
        camera.Focus(view);
        var look = Take();
        look._view = view;
        Wait.Call(task.cameraTime, look._forget, view);
    }

    private void Forget()
    {
        var view = _view!;
        _view = null;
        Release();
        ServiceQuestQueue.CameraService?.Forget(view);
    }
}

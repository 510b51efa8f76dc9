using TolvSmph.ServerApi;

namespace TolvSmph.OnlineKaraoke;

public sealed partial class OnlineKaraokePreparer
{
    /// <summary>An executor that a routine can wait for.</summary>
    sealed class ExecuterHandler<T> where T : ApiExecutor, new()
    {
        bool isStarted;

        public ExecuterHandler(SceneObject holder)
        {
            Executer = holder.AddComponent<T>();
            Executer.ApiFinished += report => FinishedArg = isStarted ? report : null;
        }

        public T Executer { get; }

        /// <summary>Null until the request has finished, and for one that could not start.</summary>
        public EventArgsApiExecutorFinished? FinishedArg { get; private set; }

        public bool IsExecuting => isStarted && FinishedArg is null;

        public bool StartApi() => !isStarted && (isStarted = Executer.StartApi());

        public void Reset()
        {
            Executer.CloseExecutor();
            (isStarted, FinishedArg) = (false, null);
        }
    }
}

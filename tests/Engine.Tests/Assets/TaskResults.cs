namespace Restorer.Engine.Tests.Assets;

/// <summary>Reads the result of a task that the steps so far must have completed.</summary>
public static class TaskResults
{
    public static T Done<T>(this Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, $"The task is {task.Status}: {task.Exception?.InnerException?.Message}");
        return task.Result;
    }
}

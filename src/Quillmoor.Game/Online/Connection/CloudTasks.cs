namespace Quillmoor.Online;

/// <summary>Reads the outcome of a cloud request that has ended.</summary>
public static class CloudTasks
{
    extension(Task request)
    {
        /// <summary><see cref="CloudError.None"/> when it succeeded.</summary>
        public CloudError CloudError => (request.Exception?.InnerException as CloudException)?.Error ?? Cloud.CloudError.None;

        public string FailureText => request.Exception?.InnerException?.Message ?? "";
    }
}

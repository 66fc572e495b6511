namespace Quillmoor.Art { internal static class Empty; }

namespace Quillmoor.Grid { internal static class Empty; }
namespace Quillmoor.Production { internal static class Empty; }
namespace Quillmoor.Shell { internal static class Empty; }
namespace Quillmoor.Trade { internal static class Empty; }
namespace Quillmoor.Visitors { internal static class Empty; }

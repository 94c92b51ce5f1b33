-- Login and registration counters that every instance on the database shares: one row per counted key
-- ("a:" address, "n:" name, "na:" name and address) and its fixed window.
CREATE TABLE login_counters (
    counter TEXT PRIMARY KEY,
    window_start BIGINT NOT NULL,
    hits INTEGER NOT NULL
);

CREATE INDEX login_counters_by_window ON login_counters (window_start);

CREATE TABLE IF NOT EXISTS deeds (
  user_id INTEGER NOT NULL REFERENCES users,
  deed INTEGER NOT NULL,
  count INTEGER NOT NULL,
  PRIMARY KEY (user_id, deed)
);

-- An earned achievement, or a gift when there is no achievement_id.
CREATE TABLE IF NOT EXISTS awards (
  id INTEGER PRIMARY KEY,
  user_id INTEGER NOT NULL REFERENCES users,
  achievement_id INTEGER,
  credits INTEGER NOT NULL,
  tickets INTEGER NOT NULL,
  message TEXT,
  claimed INTEGER NOT NULL DEFAULT 0,
  created_at INTEGER NOT NULL,
  UNIQUE (user_id, achievement_id)
);

CREATE TABLE IF NOT EXISTS daily_rewards (
  user_id INTEGER PRIMARY KEY REFERENCES users,
  day INTEGER NOT NULL,
  streak INTEGER NOT NULL
);

-- The time zone of each account's last daily reward, in minutes west of UTC.
CREATE TABLE IF NOT EXISTS daily_reward_zones (
  user_id INTEGER PRIMARY KEY REFERENCES users,
  zone INTEGER NOT NULL
);
